/*
 * Opens the windows for logging in, posting and inviting, and reports what the player chose
 * through callbacks. Login leads from the choice of an account to the question about permissions,
 * and skips the first for a player already known. Post and Invite hand their content to Send,
 * which writes it to the outbox and makes the result.
 */
using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>The social network's windows. What the player sends from them goes to the outbox and no further.</summary>
sealed class SocialDialogs(Outbox outbox)
{
    const string Service = "Test social network";

    static readonly SocialResult Cancelled = new() { Cancelled = true };

    /// <summary>
    /// True from the start of a login until Grant or Cancel. A new way out of these sheets has to
    /// clear it, or no login window would open again.
    /// </summary>
    bool isLoginOpen;

    /// <summary>A player who is logged in already is only asked for the permissions again.</summary>
    public void Login(TestAccount? current, string[] permissions, Action<TestAccount, string[]> granted, Action<SocialResult> cancelled)
    {
        // A second call is dropped while a login is open, and neither of its callbacks runs.
        if (isLoginOpen)
        {
            return;
        }

        isLoginOpen = true;
        if (current is not null)
        {
            AskPermissions(current);
            return;
        }

        Sheet("SocialLoginSheet", "Log in as")
            .Rows(TestAccount.All.Select(account => account.Row(() => AskPermissions(account)) with { Detail = account.Email }))
            .CancelButton("Cancel", Cancel)
            .Show();

        // Cancelling here ends the whole login and does not lead back to the list of accounts.
        void AskPermissions(TestAccount account) => Sheet("SocialPermissionSheet", $"Continue as {account.FirstName}?")
            .Picture(account.Portrait, 220)
            .Text("Fizzmoth would like to see your name, your picture, your e-mail address and your friends.")
            .MainButton("Allow", () => Grant(account, permissions))
            .Button("Allow without friends", () => Grant(account, [.. permissions.Except([SocialServer.FriendsPermission])]))
            .CancelButton("Cancel", Cancel)
            .Show();

        void Grant(TestAccount account, string[] allowed)
        {
            // Cleared before the callback, so that the callback itself may start another login.
            isLoginOpen = false;
            granted(account, allowed);
        }

        void Cancel()
        {
            isLoginOpen = false;
            cancelled(Cancelled);
        }
    }

    public void Post(TestAccount author, string? friendId, SocialPost post, Action<SocialResult> done)
    {
        if (post.Picture is null)
        {
            Show(null);
        }
        else
        {
            // The sheet waits for the picture. If the download fails or the bytes give no picture,
            // it opens without one and the post can still be sent.
            Web.Get(post.Picture.AbsoluteUri, response => Show(response.Error is null ? Photo.Decode(response.Body) : null));
        }

        void Show(Photo? picture)
        {
            string feed = friendId is null ? "your feed" : TestAccount.Find(friendId)?.Name ?? "a friend";
            var sheet = Sheet("SocialPostSheet", $"Post to {feed}");
            if (picture is not null)
            {
                // The sheet returns itself from this call, so the result can be dropped.
                sheet.Picture(picture, 472);
            }

            sheet.Text($"{post.Title}\n{post.Text}\n{post.Link}")
                .MainButton("Post", () => done(Send("post", author, friendId is null ? [] : [friendId], post)))
                .CancelButton("Cancel", () => done(Cancelled))
                .Show();
        }
    }

    public void Invite(TestAccount sender, AppRequest request, Action<SocialResult>? done)
    {
        // Without a list of recipients the comparison is null != false, which is true, so all
        // friends are offered. An empty list offers none.
        var friends = sender.Friends.Where(friend => request.Recipients?.Contains(friend.Id) != false).ToArray();
        Sheet("SocialInviteSheet", request.Title)
            .Text(request.Message)
            .Rows(friends.Select(friend => friend.Row(() => SendTo([friend.Id])) with { Value = "Invite" }))
            .MainButton("Invite all", () => SendTo([.. friends.Select(friend => friend.Id)]))
            .CancelButton("Cancel", () => done?.Invoke(Cancelled))
            .Show();

        // Reached once per sheet, as the first press closes it: the request goes to one friend or
        // to all those offered.
        void SendTo(string[] recipients)
        {
            // Sent on a line of its own, because an argument inside done?.Invoke(...) is not
            // evaluated when done is null, and the invitation would be lost.
            var result = Send("invite", sender, recipients, request);
            done?.Invoke(result);
        }
    }

    static SystemSheet Sheet(string name, string title) => new(name, title) { Service = Service };

    SocialResult Send(string kind, TestAccount sender, string[] recipients, object content)
    {
        // The same id goes into the outbox record and the result, so the two can be matched.
        string id = Guid.NewGuid().ToString("N");
        outbox.Add(new { Kind = kind, Id = id, From = sender.Id, To = recipients, Content = content });
        return new SocialResult { Id = id, Recipients = recipients };
    }
}
