namespace Fizzmoth.Tools;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class HeadlessDesktop : IDesktop
{
    public string Text { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
