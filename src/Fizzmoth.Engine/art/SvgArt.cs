using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Fizzmoth.Engine;

/// <summary>
/// Reads the SVG art itself. The game draws the stored drawings made from it (<see cref="Drawings"/>) and comes here only for art
/// that has none or whose drawing is out of date, so that the SVG and XML libraries stay unloaded while the stored ones serve.
/// </summary>
internal static class SvgArt
{
    /// <summary>The drawing as it is stored, which is also how it is drawn when it is read here: nothing for a picture that draws nothing.</summary>
    public static byte[] Record(string svg)
    {
        using var picture = new SKSvg().FromSvg(svg);
        if (picture is null)
        {
            return [];
        }

        using var stored = picture.Serialize();
        return stored.ToArray();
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
