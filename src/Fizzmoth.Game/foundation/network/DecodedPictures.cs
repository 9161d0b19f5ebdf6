using SkiaSharp;

namespace Fizzmoth.Game.Foundation;

/// <summary>
/// The pixels decoded from each file of the disk cache, while their decode is on its way or anyone still holds them: a file asked
/// for again in that time, as by two buttons that show one icon, shares them rather than being decoded once more. They are held
/// weakly, so that they go once nobody shows them.
/// </summary>
internal sealed class DecodedPictures
{
    readonly Dictionary<string, Decoded> byAddress = [];

    /// <summary>The decode of the file as it was written then, if it is on its way or its pixels are still held.</summary>
    /// <param name="portrait">A portrait's bytes pass a stricter test before decoding, so only a portrait's decode serves one.</param>
    public Task<Photo?>? Find(string url, DateTime written, bool portrait)
    {
        if (!byAddress.TryGetValue(url, out var known) || known.Written != written || known.Portrait != portrait)
        {
            return null;
        }

        if (known.Decoding is { } decoding)
        {
            return decoding;
        }

        if (known.Pixels?.TryGetTarget(out var pixels) == true)
        {
            return Task.FromResult<Photo?>(new Photo(pixels));
        }

        byAddress.Remove(url);
        return null;
    }

    public void Started(string url, DateTime written, bool portrait, Task<Photo?> decoding) =>
        byAddress[url] = new Decoded(written, portrait, decoding, null);

    /// <summary>Lets go of the finished decode, keeping its pixels only for as long as a picture made of them is held.</summary>
    public void Finished(string url, Task<Photo?> decoding)
    {
        if (byAddress.TryGetValue(url, out var known) && known.Decoding == decoding)
        {
            Forget(url);
            if (decoding.Result is { } picture)
            {
                Held(url, known.Written, known.Portrait, picture);
            }
        }
    }

    public void Held(string url, DateTime written, bool portrait, Photo picture) =>
        byAddress[url] = new Decoded(written, portrait, null, new WeakReference<SKImage>(picture.Pixels));

    public void Forget(string url) => byAddress.Remove(url);

    public void Clear() => byAddress.Clear();

    sealed record Decoded(DateTime Written, bool Portrait, Task<Photo?>? Decoding, WeakReference<SKImage>? Pixels);
}
