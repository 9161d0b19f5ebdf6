using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using ShimSkiaSharp;
using SkiaSharp;
using Svg.Skia;
using SKCanvas = SkiaSharp.SKCanvas;
using SKPath = SkiaSharp.SKPath;
using SKPathBuilder = SkiaSharp.SKPathBuilder;
using SKPathVerb = SkiaSharp.SKPathVerb;
using SKPicture = SkiaSharp.SKPicture;
using SKPictureRecorder = SkiaSharp.SKPictureRecorder;
using SKPoint = SkiaSharp.SKPoint;

namespace Fizzmoth.Engine;

/// <summary>
/// Reads the SVG art itself. The game draws the stored drawings made from it (<see cref="Drawings"/>) and comes here only for art
/// that has none or whose drawing is out of date, so that the SVG and XML libraries stay unloaded while the stored ones serve.
/// </summary>
internal static class SvgArt
{
    // The library's own step for one command, with the state that it carries from command to command (which decides, among
    // other things, whether a filled shape is drawn as itself or as a path). Without it the drawing is stored as the library
    // makes it, whose oval paths can come back a hair off.
    static readonly MethodInfo? drawOne = typeof(SkiaModel).GetMethods(BindingFlags.NonPublic | BindingFlags.Instance)
        .FirstOrDefault(method => method.Name == "Draw" && method.GetParameters() is [{ ParameterType: var first }, { ParameterType: var second }, _, _]
            && first == typeof(CanvasCommand) && second == typeof(SKCanvas));

    /// <summary>The drawing as it is stored, which is also how it is drawn when it is read here: nothing for a picture that draws nothing.</summary>
    public static byte[] Record(string svg)
    {
        using var reader = new SKSvg();
        using var picture = reader.FromSvg(svg);
        if (picture is null)
        {
            return [];
        }

        if (drawOne is null || reader.Model?.Commands is not { } commands)
        {
            using var made = picture.Serialize();
            return made.ToArray();
        }

        using var recorder = new SKPictureRecorder();
        Draw(commands, recorder.BeginRecording(picture.CullRect), reader.SkiaModel, drawOne);
        using var plain = recorder.EndRecording();
        using var stored = plain.Serialize();
        return stored.ToArray();
    }

    /// <summary>
    /// Draws the commands as the SVG library draws them, but each path that it draws as a path point for point: a stored oval
    /// or rounded rectangle is read back from its bounds and rebuilt, which moves the points of one whose bounds came out of a
    /// sum a hair off, and its edge pixels with them.
    /// </summary>
    static void Draw(IEnumerable<CanvasCommand> commands, SKCanvas canvas, SkiaModel model, MethodInfo drawOne)
    {
        object? state = Activator.CreateInstance(drawOne.GetParameters()[3].ParameterType, nonPublic: true);

        // Whether each save still open is a layer: outside layers, the library draws a filled rectangle, oval or circle as
        // itself, and that is stored exactly.
        var saves = new Stack<bool>();
        foreach (var command in commands)
        {
            if (command is DrawPathCanvasCommand { Path: { } path, Paint: { } paint } && !paint.IsStrokeNonScaling
                && !(paint.Style == ShimSkiaSharp.SKPaintStyle.Fill && path.Commands?.Count == 1 && !saves.Contains(true)))
            {
                using var plain = Plain(model.ToSKPath(path));
                using var painted = Paint(paint, model);
                canvas.DrawPath(plain, painted);
            }
            else
            {
                drawOne.Invoke(model, [command, canvas, false, state]);
            }

            switch (command)
            {
                case SaveLayerCanvasCommand:
                    saves.Push(true);
                    break;
                case SaveCanvasCommand:
                    saves.Push(false);
                    break;
                case RestoreCanvasCommand:
                    saves.TryPop(out _);
                    break;
            }
        }
    }

    /// <summary>The paint that the library draws a shape with, which holds less than its general conversion of a paint.</summary>
    static SkiaSharp.SKPaint Paint(ShimSkiaSharp.SKPaint paint, SkiaModel model) => new()
    {
        Style = model.ToSKPaintStyle(paint.Style),
        IsAntialias = paint.IsAntialias,
        StrokeWidth = paint.StrokeWidth,
        StrokeCap = model.ToSKStrokeCap(paint.StrokeCap),
        StrokeJoin = model.ToSKStrokeJoin(paint.StrokeJoin),
        StrokeMiter = paint.StrokeMiter,
        Color = paint.Color is { } color ? model.ToSKColor(color) : SkiaSharp.SKColors.Empty,
        Shader = paint.Shader is { } shader ? model.ToSKShader(shader) : null,
        ColorFilter = paint.ColorFilter is { } filter ? model.ToSKColorFilter(filter) : null,
        ImageFilter = paint.ImageFilter is { } imageFilter ? model.ToSKImageFilter(imageFilter) : null,
        PathEffect = paint.PathEffect is { } effect ? model.ToSKPathEffect(effect) : null,
        BlendMode = model.ToSKBlendMode(paint.BlendMode),
    };

    static SKPath Plain(SKPath path)
    {
        using var plain = new SKPathBuilder { FillType = path.FillType };
        using var points = path.CreateRawIterator();
        var at = new SKPoint[4];
        for (var verb = points.Next(at); verb != SKPathVerb.Done; verb = points.Next(at))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    plain.MoveTo(at[0]);
                    break;
                case SKPathVerb.Line:
                    plain.LineTo(at[1]);
                    break;
                case SKPathVerb.Quad:
                    plain.QuadTo(at[1], at[2]);
                    break;
                case SKPathVerb.Conic:
                    plain.ConicTo(at[1], at[2], points.ConicWeight());
                    break;
                case SKPathVerb.Cubic:
                    plain.CubicTo(at[1], at[2], at[3]);
                    break;
                case SKPathVerb.Close:
                    plain.Close();
                    break;
            }
        }

        path.Dispose();
        return plain.Detach();
    }

    /// <summary>
    /// The size, pivot, slice and opaque middle that the root element gives: <c>data-slice="left top right bottom"</c>,
    /// <c>data-opaque="left top right bottom"</c> (the borders around a part with no transparency) and <c>data-pivot="x y"</c>,
    /// all in the file's own units from its top left.
    /// </summary>
    public static SpriteOutline Outline(string svg)
    {
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        float[] box = Numbers(root.GetAttribute("viewBox")) ?? [0, 0, 1, 1];
        var size = new Vector2(Numbers(root.GetAttribute("width"))?[0] ?? box[2], Numbers(root.GetAttribute("height"))?[0] ?? box[3]);
        float[] slice = Numbers(root.GetAttribute("data-slice")) ?? [0, 0, 0, 0];
        var pivot = Numbers(root.GetAttribute("data-pivot")) is [float x, float y] ? new Vector2(x, size.Y - y) / size : Anchor.Center;
        Rect? opaque = Numbers(root.GetAttribute("data-opaque")) is [float left, float top, float right, float bottom]
            ? Rect.Between(new Vector2(left, bottom), size - new Vector2(right, top))
            : null;
        return new SpriteOutline(size, pivot, new Vector2(slice[0], slice[3]), new Vector2(slice[2], slice[1]), opaque);
    }

    /// <summary>A figure's box and its parts, each group with a <c>data-bone</c> drawn as a picture of its own.</summary>
    public static FigureOutline Figure(string svg)
    {
        var picture = XElement.Parse(svg);
        var parts = picture.Elements().Where(element => element.Attribute("data-bone") != null).Select(group =>
        {
            var box = Box(group, "data-box");
            string cutOut = CutOut(picture, group, box.Size);
            return new FigurePart(group.Attribute("id")!.Value, group.Attribute("data-bone")!.Value, group.Attribute("display")?.Value != "none",
                box, () => Record(cutOut));
        });
        return new FigureOutline(Box(picture, "viewBox"), [.. parts]);
    }

    static float[]? Numbers(string? text) => text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();

    static Rect Box(XElement element, string attribute)
    {
        var box = Array.ConvertAll(element.Attribute(attribute)!.Value.Split(' '), CurveReader.Number);
        return new Rect(box[0], -box[1] - box[3], box[2], box[3]);
    }

    /// <summary>One group as a picture of its own, with the gradients and clips that it refers to.</summary>
    static string CutOut(XElement picture, XElement group, Vector2 size)
    {
        var svg = picture.Name.Namespace;
        var drawn = group.ToString(SaveOptions.DisableFormatting);
        var used = picture.Elements(svg + "defs").Elements().Where(definition => drawn.Contains($"#{definition.Attribute("id")?.Value})"));
        var shown = new XElement(group);
        shown.SetAttributeValue("display", null);
        var part = new XElement(picture.Name, picture.Attributes(), new XElement(svg + "defs", used), shown);
        part.SetAttributeValue("viewBox", group.Attribute("data-box")!.Value);
        part.SetAttributeValue("width", size.X);
        part.SetAttributeValue("height", size.Y);
        return part.ToString(SaveOptions.DisableFormatting);
    }
}
