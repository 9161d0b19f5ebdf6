namespace Fizzmoth.Sandbox;

/// <summary>One stored schedule behind both platforms' notifications. What falls due shows as a banner; a tap on it "opens" the game.</summary>
sealed class SandboxNotifications : INotificationPlugin, INotificationCentre
{
    const int NotOpened = -1;

    /// <summary>After a long absence, only the last few are worth the player's time.</summary>
    const int MostShownAtOnce = 2;

    readonly StateFile<List<ScheduledNotification>> schedule;
    readonly List<NotificationRequest> delivered = [];
    SceneObject? banner;
    int openedId = NotOpened;
    bool saving;

    public SandboxNotifications(SandboxPhone phone)
    {
        schedule = phone.State<List<ScheduledNotification>>("notifications", writtenBehind: true);

        // The first schedule of a new player is written at the first win, a frame that has much else to do: the list's own way of
        // being written is learnt ahead too, not only its entries'.
        JsonRecords.Prepare(typeof(ScheduledNotification), typeof(NotificationRequest));
        JsonRecords.PrepareWriting(typeof(List<ScheduledNotification>));
        schedule.Value.RemoveAll(entry => entry?.Request is null);
        phone.Run(ShowWhatFallsDue());
    }

    public int BadgeCount { get; set; }

    public void SetNotification(PluginNotification notification) => Schedule(ToRequest(notification), null);

    public void SetRepeatingNotification(PluginNotification notification, long intervalMs) =>
        Schedule(ToRequest(notification), intervalMs > 0 ? TimeSpan.FromMilliseconds(intervalMs) : null);

    public void CancelPendingNotification(int id) => RemovePending(id);

    public void ClearShowingNotifications()
    {
        delivered.Clear();
        if (banner.Exists())
        {
            banner.Destroy();
        }
    }

    public void CreateChannel(PluginChannel channel) => Log.Write($"Notification channel \"{channel.Identifier}\" uses the one banner style.");

    public int GetOpenedNotificationID() => Interlocked.Exchange(ref openedId, NotOpened);

    public void Add(NotificationRequest request, Action<string?> done)
    {
        Schedule(request, null);
        Stage.Post(() => done(null));
    }

    public void RemovePending(int id)
    {
        if (schedule.Value.RemoveAll(entry => entry.Request.Id == id) > 0)
        {
            SaveWithTheStep();
        }
    }

    public void RemoveAllPending()
    {
        schedule.Value.Clear();
        SaveWithTheStep();
    }

    public void GetDelivered(Action<IReadOnlyList<NotificationRequest>> done)
    {
        NotificationRequest[] opened = [.. delivered];
        delivered.Clear();
        Stage.Post(() => done(opened));
    }

    /// <summary>
    /// The schedule goes to disk once, with the step's own saves, however many notifications the step set: a win or a return to the
    /// game sets several at once, and each write of the file would hold up the frame.
    /// </summary>
    void SaveWithTheStep()
    {
        if (!saving)
        {
            saving = true;
            Prefs.AfterCommit(() =>
            {
                saving = false;
                schedule.Save();
            });
        }
    }

    static NotificationRequest ToRequest(PluginNotification from) =>
        new(from.Id, from.Title, from.Message, from.BigIcon, from.Sound ? from.SoundName : null, (int)(from.DelayMs / 1000));

    void Schedule(NotificationRequest request, TimeSpan? interval)
    {
        schedule.Value.RemoveAll(entry => entry.Request.Id == request.Id);
        schedule.Value.Add(new ScheduledNotification(request, Time.UtcNow.AddSeconds(request.DelaySeconds), interval));
        SaveWithTheStep();
    }

    IEnumerator<Wait> ShowWhatFallsDue()
    {
        Predicate<ScheduledNotification> isDue = entry => entry.DueUtc <= Time.UtcNow;
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (!schedule.Value.Exists(isDue))
            {
                continue;
            }

            var due = schedule.Value.FindAll(isDue);
            schedule.Value.RemoveAll(due.Contains);
            schedule.Value.AddRange(
                due.Where(entry => entry.Interval is not null).Select(entry => entry with { DueUtc = Time.UtcNow + entry.Interval!.Value }));
            SaveWithTheStep();
            foreach (var entry in due.OrderBy(entry => entry.DueUtc).TakeLast(MostShownAtOnce))
            {
                banner = Show(entry.Request);
                yield return Wait.While(() => banner.Exists());
            }
        }
    }

    SceneObject Show(NotificationRequest request)
    {
        var sound = string.IsNullOrEmpty(request.Sound) ? null : AudioClip.Get(request.Sound);
        var icons = SettingsFile.Load<Resources>("notifications").Icons;
        var icon = Art.Get(icons.GetValueOrDefault(request.Icon ?? "") ?? icons["gameicon"]);
        return SystemBanner.Show(request.Title, request.Body, icon, sound, () =>
        {
            openedId = request.Id;
            delivered.Add(request);
            SandboxPhone.LeaveAndReturn();
        });
    }

    /// <summary>The art behind each icon name.</summary>
    sealed record Resources(Dictionary<string, string> Icons);
}
