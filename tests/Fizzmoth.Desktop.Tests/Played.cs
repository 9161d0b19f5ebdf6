namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// A player at the real game's window, sized 450 × 800. It waits on what is drawn and on the analytics lines that the game writes
/// to its profile as it goes, never on the clock alone.
/// </summary>
sealed class Played(VirtualScreen screen, string profile)
{
    // Beside the buttons' words, which are white.
    public static readonly (int X, int Y) PlayButton = (120, 679);
    public static readonly (int X, int Y) LessonButton = (160, 705);
    public static readonly (int X, int Y) YellowHeap = (214, 317);

    /// <summary>How long one click may take to show, before it is tried again: a button may still be on its way in.</summary>
    static readonly TimeSpan Answer = TimeSpan.FromSeconds(6);

    string Outbox => Path.Combine(profile, "outbox", "analytics.jsonl");

    /// <summary>Waits for the window's first picture, and then moves it to the top left corner at the size that the points are for.</summary>
    public void AwaitWindow()
    {
        Assert.True(SpinWait.SpinUntil(() => screen.Row(300).Distinct().Count() > 30, Child.Patience), "No window was drawn.");

        // At 450 × 800 the game's screen is drawn at 1/2.4 of its size.
        screen.Xdotool("search --name Fizzmoth windowmove 0 0 windowsize --sync 450 800");
    }

    /// <summary>From the home screen as a new player: Play, the first level's lesson closed, and a shot that raises the score.</summary>
    public void PlayAShotThatScores()
    {
        AwaitDrawn(picture => picture.IsGreen(PlayButton.X, PlayButton.Y));
        // A new player's Play leads straight into the first level, which opens with a lesson.
        Click(PlayButton, until: () => Reached("START_LEVEL_0001") || !Shows(PlayButton));
        AwaitGoal("START_LEVEL_0001");

        // Green at the lesson's button alone could be the home screen's Play, which covers that point too: a click that reaches the
        // home screen does nothing, and the way in to the level then hides the green as if the click had worked. The lesson's button
        // is grey while it is locked, and nothing else is grey there, so green after grey is that button, ready: from then on it
        // stops showing only when a click has closed the lesson.
        AwaitDrawn(picture => picture.IsGrey(LessonButton.X, LessonButton.Y));
        AwaitDrawn(picture => picture.IsGreen(LessonButton.X, LessonButton.Y));
        Click(LessonButton, until: () => Reached("TUTORIAL_CLOSED_0001") || !Shows(LessonButton));
        AwaitGoal("TUTORIAL_CLOSED_0001");

        // The score reads "0", once the lesson's shade has gone, until the first pop; the first bubble in the cannon matches the
        // yellow heap it is aimed at.
        int zero = -1;
        AwaitDrawn(picture =>
        {
            int before = zero;
            zero = ScoreDigits(picture);
            return zero > 40 && zero == before;
        });
        Click(YellowHeap, until: () => ScoreDigits(screen.Picture()) > zero * 3 / 2);
    }

    /// <summary>How much of the score's place is white: the more digits, the more.</summary>
    public static int ScoreDigits(ScreenPicture picture) => picture.WhiteIn(10, 8, 80, 32);

    /// <summary>Whether the game has logged that event, or reached that goal.</summary>
    public bool Reached(string what)
    {
        try
        {
            return File.Exists(Outbox) && File.ReadLines(Outbox).Any(line => line.Contains($"\"Event\":\"{what}\"") || line.Contains($"\"Event\":\"GOAL_{what}\""));
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Whether a green button is drawn there.</summary>
    public bool Shows((int X, int Y) button) => screen.Picture().IsGreen(button.X, button.Y);

    public void AwaitGoal(string goal) => Assert.True(SpinWait.SpinUntil(() => Reached(goal), Child.Patience), $"No {goal}");

    public void AwaitDrawn(Func<ScreenPicture, bool> shown) =>
        Assert.True(SpinWait.SpinUntil(() => shown(screen.Picture()), Child.Patience), "It was not drawn.");

    /// <summary>
    /// Clicks there until that shows, for a button takes no click while it is still coming in. A click is tried again only when the
    /// first has visibly done nothing, lest a second one reach what the first opened.
    /// </summary>
    public void Click((int X, int Y) point, Func<bool> until)
    {
        var deadline = DateTime.UtcNow + Child.Patience;
        do
        {
            screen.Xdotool($"mousemove {point.X} {point.Y} click 1");
            if (SpinWait.SpinUntil(until, Answer))
            {
                return;
            }
        }
        while (DateTime.UtcNow < deadline);

        Assert.Fail($"A click at {point} had no effect.");
    }
}
