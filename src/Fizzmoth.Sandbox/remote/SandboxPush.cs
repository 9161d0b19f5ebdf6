using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>Delivers each JSON file in the profile's inbox folder as a <see cref="PushMessage"/>, once the game listens and is online.</summary>
sealed class SandboxPush : IPushMessaging
{
    const float SecondsBetweenLooks = 2;

    readonly SandboxPhone phone;
    readonly string inbox;
    readonly string token;

    /// <summary>Delivered, with their files to go once the save that the message led to has landed: a look before then skips them.</summary>
    readonly HashSet<string> delivered = [];
    Action<string>? tokenReceived;

    public SandboxPush(SandboxPhone phone, string token)
    {
        this.phone = phone;
        this.token = token;
        inbox = Path.GetFullPath(phone.PathOf("inbox"));
        OwnerOnly.CreateFolder(inbox);
        phone.Run(WatchInbox());
    }

    public event Action<PushMessage>? MessageReceived;

    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            Stage.Post(() => tokenReceived?.Invoke(token));
        }

        remove => tokenReceived -= value;
    }

    /// <summary>
    /// A folder whose write time has not changed since a look that found no message in it is not listed again, so that waiting
    /// allocates nothing. Adding or removing a file changes that time; the look after a change lists it once more, for the file
    /// systems that keep that time only to a second or two.
    /// </summary>
    IEnumerator<Wait> WatchInbox()
    {
        DateTime seen = default;
        bool settled = false;
        while (true)
        {
            yield return Wait.RealSeconds(SecondsBetweenLooks);
            if (MessageReceived is not null && phone.Network.Online && Directory.Exists(inbox))
            {
                var changed = Directory.GetLastWriteTimeUtc(inbox);
                if (settled && changed == seen)
                {
                    continue;
                }

                (settled, seen) = (changed == seen, changed);
                string[] files = Directory.GetFiles(inbox, "*.json");
                settled &= files.Length == 0;
                foreach (string file in files.Order(StringComparer.Ordinal))
                {
                    Log.Guard(Deliver, file);
                }
            }
        }
    }

    void Deliver(string file)
    {
        if (delivered.Contains(file))
        {
            return;
        }

        try
        {
            var message = JsonConvert.DeserializeObject<PushMessage>(File.ReadAllText(file)) ?? throw new JsonException("It is empty.");
            Log.Guard(MessageReceived, message);
            delivered.Add(file);
            Prefs.AfterCommit(() =>
            {
                File.Delete(file);
                delivered.Remove(file);
            });
        }
        catch (JsonException failure)
        {
            Log.Write($"{file} is not a push message: {failure.Message}");
            File.Move(file, file + ".rejected", overwrite: true);
        }
    }
}
