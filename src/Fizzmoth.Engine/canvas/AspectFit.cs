namespace Fizzmoth.Engine;

/// <summary>Which size gives way to keep a shape.</summary>
public enum AspectFit
{
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    CoverParent,
}
