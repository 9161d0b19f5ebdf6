using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>Delivers each JSON file in the profile's inbox folder as a <see cref="PushMessage"/>, once the game listens and is online.</summary>
sealed class SandboxPush : IPushMessaging
{
    const float SecondsBetweenLooks = 2;

    readonly SandboxPhone phone;
    readonly string inbox;
    readonly string token;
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

    IEnumerator<Wait> WatchInbox()
    {
        while (true)
        {
            yield return Wait.RealSeconds(SecondsBetweenLooks);
            if (MessageReceived is not null && phone.Network.Online && Directory.Exists(inbox))
            {
                foreach (string file in Directory.GetFiles(inbox, "*.json").Order(StringComparer.Ordinal))
                {
                    Log.Guard(Deliver, file);
                }
            }
        }
    }

    void Deliver(string file)
    {
        try
        {
            var message = JsonConvert.DeserializeObject<PushMessage>(File.ReadAllText(file)) ?? throw new JsonException("It is empty.");
            Log.Guard(MessageReceived, message);
            Prefs.AfterCommit(() => File.Delete(file));
        }
        catch (JsonException failure)
        {
            Log.Write($"{file} is not a push message: {failure.Message}");
            File.Move(file, file + ".rejected", overwrite: true);
        }
    }
}
