namespace Fizzmoth.Sandbox;

/// <summary>Shows where a link leads, and leaves it to the player to open or copy it. Only web and mail addresses can be opened.</summary>
sealed class SandboxLinks(IDesktop desktop) : ILinks
{
    public void Open(string url) => Stage.Post(() => Offer(url));

    void Offer(string url)
    {
        // PENDING(SystemSheet): offer to open or copy it.
        desktop.Text = url;
    }
}
