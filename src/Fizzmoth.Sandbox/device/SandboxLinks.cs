namespace Fizzmoth.Sandbox;

/// <summary>Shows where a link leads, and leaves it to the player to open or copy it. Only web and mail addresses can be opened.</summary>
sealed class SandboxLinks(IDesktop desktop) : ILinks
{
    public bool CanOpen(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto";

    public void Open(string url) => Stage.Post(() => Offer(url));

    void Offer(string url)
    {
        var sheet = new SystemSheet("LinkSheet", "Open this link?").Text(url);
        if (CanOpen(url))
        {
            sheet.MainButton("Open", () => desktop.OpenUrl(new Uri(url).AbsoluteUri));
        }

        sheet.Button("Copy", () => desktop.Text = url).CancelButton("Close").Show();
    }
}
