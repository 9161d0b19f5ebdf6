using System.Text;

namespace Fizzmoth.Engine;

/// <summary>
/// The art's drawings, stored once in the content as Skia's own record of what each SVG draws (made by <c>./tool drawings</c>),
/// so that a game draws its art without reading SVG. Each is kept with a digest of the SVG it came from: art whose file has
/// changed since, or that is new, is read from its SVG as before, and so is all of it when the store was made by other versions
/// of the libraries that draw it.
/// </summary>
internal static class Drawings
{
    public const string FileName = "drawings.pack";

    const string Heading = "Fizzmoth drawings 2";

    static readonly Lock opening = new();
    static (string Root, Store? Store)? opened;

    /// <summary>What read the SVG and drew it: a store made by others may draw otherwise, or not be read at all.</summary>
    public static string Makers { get; } = string.Join(", ", typeof(Drawings).Assembly.GetReferencedAssemblies()
        .Where(library => library.Name is "SkiaSharp" or "Svg.Skia").Select(library => $"{library.Name} {library.Version}").Order());

    /// <summary>The stored drawing of this file as it reads now, if there is one.</summary>
    public static StoredArt? Find(string path, string svg) =>
        Opened() is { } store && store.Art.TryGetValue(path, out var art) && art.Digest.AsSpan().SequenceEqual(Digest(svg)) ? art : null;

    /// <summary>The drawings of these files, as they read, in the stored form.</summary>
    public static void Write(Stream output, IEnumerable<(string Path, string Svg)> files)
    {
        var drawings = new MemoryStream();
        using var index = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        var made = files.AsParallel().AsOrdered().Select(file => Make(file.Path, file.Svg)).ToList();
        index.Write(Heading);
        index.Write(Makers);
        index.Write(made.Count);
        foreach (var (path, svg, outline, drawing, figure) in made)
        {
            index.Write(path);
            index.Write(Digest(svg));
            Write(index, outline.Size, outline.Pivot, outline.SliceMin, outline.SliceMax);
            index.Write(outline.Opaque is not null);
            if (outline.Opaque is { } opaque)
            {
                Write(index, opaque);
            }

            WriteDrawing(drawing);
            index.Write(figure is not null);
            if (figure is not null)
            {
                Write(index, figure.Box);
                index.Write(figure.Parts.Length);
                foreach (var part in figure.Parts)
                {
                    index.Write(part.Name);
                    index.Write(part.Bone);
                    index.Write(part.ShownAtRest);
                    Write(index, part.Box);
                    WriteDrawing(part.Drawing());
                }
            }
        }

        index.Flush();
        drawings.WriteTo(output);

        void WriteDrawing(byte[] drawing)
        {
            index.Write(drawings.Position);
            index.Write(drawing.Length);
            drawings.Write(drawing);
        }
    }

    /// <summary>Forgets the opened store, so that the next use opens it again.</summary>
    public static void Forget()
    {
        lock (opening)
        {
            opened = null;
        }
    }

    /// <summary>The parts of a figure, which the rigs cut from the pictures in their folder.</summary>
    public static FigureOutline? FigureOf(string path, string svg) => path.StartsWith("art/figures/", StringComparison.Ordinal) ? SvgArt.Figure(svg) : null;

    static (string Path, string Svg, SpriteOutline Outline, byte[] Drawing, FigureOutline? Figure) Make(string path, string svg) =>
        (path, svg, SvgArt.Outline(svg), SvgArt.Record(svg), FigureOf(path, svg));

    static byte[] Digest(string svg) => Sha256.HashData(Encoding.UTF8.GetBytes(svg));

    static Store? Opened()
    {
        string root = Content.Root;
        lock (opening)
        {
            if (opened is not { } known || known.Root != root)
            {
                opened = (root, Open(Content.PathOf(FileName)));
            }

            return opened.Value.Store;
        }
    }

    static Store? Open(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(file);
            using var index = new BinaryReader(stream, Encoding.UTF8);
            if (index.ReadString() != Heading || index.ReadString() != Makers)
            {
                Log.Write($"{file} was made otherwise than this game draws ({Makers}): the art is drawn from its SVG files.");
                return null;
            }

            var store = new Store(file);
            for (int count = index.ReadInt32(); count > 0; count--)
            {
                string path = index.ReadString();
                byte[] digest = index.ReadBytes(Sha256.HashSizeInBytes);
                var outline = new SpriteOutline(
                    ReadVector(index), ReadVector(index), ReadVector(index), ReadVector(index), index.ReadBoolean() ? ReadRect(index) : null);
                var drawing = store.Drawing(index);
                FigureOutline? figure = null;
                if (index.ReadBoolean())
                {
                    var box = ReadRect(index);
                    var parts = new FigurePart[index.ReadInt32()];
                    for (int part = 0; part < parts.Length; part++)
                    {
                        parts[part] = new FigurePart(index.ReadString(), index.ReadString(), index.ReadBoolean(), ReadRect(index), store.Drawing(index));
                    }

                    figure = new FigureOutline(box, parts);
                }

                store.Art[path] = new StoredArt(digest, outline, drawing, figure);
            }

            store.Start = stream.Position;
            return store.End <= stream.Length - store.Start ? store : throw new EndOfStreamException("its drawings are cut short");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Write($"{file} cannot be read ({fault.Message}): the art is drawn from its SVG files.");
            return null;
        }
    }

    static void Write(BinaryWriter writer, params ReadOnlySpan<Vector2> vectors)
    {
        foreach (var vector in vectors)
        {
            writer.Write(vector.X);
            writer.Write(vector.Y);
        }
    }

    static void Write(BinaryWriter writer, Rect rect) => Write(writer, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height));

    static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    static Rect ReadRect(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>The index of a store, read at once; the drawings themselves are read from the file when they are wanted.</summary>
    sealed class Store(string file)
    {
        public Dictionary<string, StoredArt> Art { get; } = [];

        /// <summary>Where the drawings begin, after the index.</summary>
        public long Start { get; set; }

        /// <summary>Where the last of them ends, from <see cref="Start"/>.</summary>
        public long End { get; private set; }

        public Func<byte[]> Drawing(BinaryReader index)
        {
            long offset = index.ReadInt64();
            int length = index.ReadInt32();
            End = offset >= 0 && length >= 0 ? Math.Max(End, offset + length) : throw new FormatException("a drawing lies outside it");
            return () => Read(offset, length);
        }

        byte[] Read(long offset, int length)
        {
            var drawing = new byte[length];
            using var handle = File.OpenHandle(file);
            for (int done = 0; done < length;)
            {
                int read = RandomAccess.Read(handle, drawing.AsSpan(done), Start + offset + done);
                done += read > 0 ? read : throw new EndOfStreamException($"{file} ends inside a drawing.");
            }

            return drawing;
        }
    }
}
