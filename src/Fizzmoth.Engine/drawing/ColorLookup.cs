using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A table that gives every colour another, for a camera to show the whole frame through.</summary>
public sealed class ColorLookup(Func<Color, Color> recolour)
{
    const int Levels = 32;

    // The table is a strip of squares, red across and green down, one square for each level of blue.
    const string Shader = """
        uniform shader table;
        uniform float levels;
        half4 main(half4 colour) {
            float3 cell = saturate(colour.rgb) * (levels - 1);
            float2 at = float2(floor(cell.b) * levels + cell.r, cell.g) + 0.5;
            return half4(mix(table.eval(at).rgb, table.eval(at + float2(levels, 0)).rgb, fract(cell.b)), colour.a);
        }
        """;

    SKColorFilter? filter;

    internal SKColorFilter Filter => filter ??= MakeFilter();

    public Color Apply(Color colour) => recolour(colour);

    SKColorFilter MakeFilter()
    {
        const float top = Levels - 1;
        using var table = new SKBitmap(Levels * Levels, Levels);
        table.Pixels = [.. Enumerable.Range(0, Levels * Levels * Levels)
            .Select(i => recolour(new Color(i % Levels / top, i / (Levels * Levels) / top, i / Levels % Levels / top)).WithAlpha(1).ToSkia())];
        using var image = SKImage.FromBitmap(table);
        using SKShader sampler = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var effect = SKRuntimeEffect.CreateColorFilter(Shader, out string errors) ?? throw new InvalidOperationException(errors);
        return effect.ToColorFilter(
            new SKRuntimeEffectUniforms(effect) { ["levels"] = (float)Levels },
            new SKRuntimeEffectChildren(effect) { ["table"] = sampler });
    }
}
