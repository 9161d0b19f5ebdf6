/*
 * Shows the share and mail sheets and records what the player sends. The public methods turn their
 * arguments into a call of Offer or Compose, which build their sheet in an action posted to the
 * Stage. The outbox is written when the main button is pressed, so a cancelled sheet leaves no
 * record and no picture file.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The share and mail windows. What is sent lands in the profile's outbox, a picture beside it.</summary>
sealed class SandboxSharing(SandboxPhone phone) : ISharePlugin, IShareKit
{
    readonly Outbox outbox = phone.Outbox("shared");

    public void StartShareIntent(string caption, string message, string subject, string filters) => Offer(caption, message, filters, null);

    /// <summary>
    /// The picture is decoded before anything is posted, so malformed Base64 throws to the caller
    /// and no sheet appears.
    /// </summary>
    public void StartShareIntentMedia(string caption, string message, string subject, string picture, string filters) =>
        Offer(caption, message, filters, Convert.FromBase64String(picture));

    public void SendMail(string caption, string message, string subject, string recipients) => Compose(subject, message, recipients, null);

    public void SendMailWithImage(string caption, string message, string subject, string recipients, string picture) =>
        Compose(subject, message, recipients, Convert.FromBase64String(picture));

    public void SendTextMessage(string message, string recipient) => Offer($"Message to {recipient}", message, recipient, null);

    /// <summary>
    /// Trim removes the space that is left when the text or the address is empty. Any is recorded
    /// as an empty target.
    /// </summary>
    public void Share(ShareTarget target, string text, string url, byte[]? png, Action<bool>? done = null) =>
        Offer("", $"{text} {url}".Trim(), target == ShareTarget.Any ? "" : target.ToString(), png, done);

    public void Mail(string subject, string body, string recipient) => Compose(subject, body, recipient, null);

    static SystemSheet Sheet(string name, string title, string service, byte[]? png)
    {
        var sheet = new SystemSheet(name, title) { Service = service };
        // Bytes that give no picture leave the sheet without one, but Save still writes them when
        // the player sends.
        return png is not null && Photo.Decode(png) is { } picture ? sheet.Picture(picture, 640) : sheet;
    }

    void Offer(string caption, string text, string target, byte[]? png, Action<bool>? done = null) => Stage.Post(() =>
        Sheet("ShareSheet", caption.Length == 0 ? "Share" : caption, "Test sharing", png)
            .Text(text)
            .MainButton(png is null ? "Copy" : "Copy and save the picture", () =>
            {
                phone.Desktop.Text = text;
                // Save runs while the record is being built, so the picture's file is written
                // before the record that names it.
                outbox.Add(new { Kind = "share", To = target, Text = text, Picture = Save(png) });
                done?.Invoke(true);
            })
            .CancelButton("Cancel", () => done?.Invoke(false))
            .Show());

    void Compose(string subject, string body, string recipient, byte[]? png) => Stage.Post(() =>
        Sheet("MailSheet", subject, "Test mail", png)
            .Rows(new SheetRow(recipient) { Detail = "Recipient" })
            .Text(string.Join('\n', body.Split('\n').Select(Preview).Where(line => line.Length > 0)))
            .MainButton("Send", () => outbox.Add(new { Kind = "mail", To = recipient, Subject = subject, Text = body, Picture = Save(png) }))
            .Button("Open in my mail program", () => phone.Desktop.OpenUrl(
                $"mailto:{Uri.EscapeDataString(recipient).Replace("%40", "@")}"
                + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"))
            .CancelButton("Cancel")
            .Show());

    /// <summary>
    /// Lines of up to 60 characters stay whole; one of 61 is cut to its first 28 and an ellipsis. A
    /// line made of hyphens alone becomes empty, and Compose drops it. The outbox still gets the
    /// full body.
    /// </summary>
    static string Preview(string line) => line.Trim('-') is var words && words.Length > 60 ? words[..28] + "…" : words;

    /// <summary>
    /// The name returned becomes the record's Picture, or null when there is none.
    /// </summary>
    string? Save(byte[]? png)
    {
        if (png is null)
        {
            return null;
        }

        string name = $"outbox/shared-{Time.UtcNow.Ticks}.png";
        DataFolder.WriteBytes(name, png);
        return name;
    }
}
