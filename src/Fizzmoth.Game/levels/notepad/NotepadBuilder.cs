/*
 * Builds the pad with its current number and an inactive page that carries a second copy of the
 * number. The controller copies a count into the page's text and triggers the animation that shows
 * it flying off. The timer receives the number's label, the flying object and the controller.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds a countdown that looks like a tear-off notepad.</summary>
public static class NotepadBuilder
{
    static readonly TextStyle Digits = TextStyle.Number with { Size = 110 };

    public static SceneObject Build(out CountdownTimer timer)
    {
        var number = Kit.Text("", Digits, 180, 130).At(0, -18).Out(out QuibText current);
        var page = Kit.Picture("Page", Art.Get("notepad/page"), 220, 170).At(0, -14).With(new CanvasGroup(), out var pageFade)
            .Holding(Kit.Text("", Digits, 180, 130).At(0, -4).Out(out QuibText torn)).Inactive();
        // FlyPageController plays "PageTearIdle" and sets "Fly" by name, so renaming either here
        // must be matched there. The page stays opaque to 0.35 seconds, then fades out by 0.7.
        var tearing = new Animator(
            new AnimatorState("PageTearIdle"),
            new AnimatorState("PageFly", 0.7f).OnTrigger("Fly").Show(page)
                .MoveX(page, (0, 0), (0.7f, 190)).MoveY(page, (0, 0), (0.2f, 14), (0.7f, -230, Ease.InQuad))
                .Rotate(page, (0, 0), (0.7f, -50)).Fade(pageFade, (0.35f, 1), (0.7f, 0)));
        var texts = new CopyText { FromText = current, ToText = torn };
        var flyer = new SceneObject("FlyingPage").With(tearing).With(texts).WithSound(out var sound).Holding(page);
        var controller = flyer.Add(new FlyPageController { NotepadPage = flyer, PageFlyAnim = tearing, TextFields = texts, audioSource = sound });

        timer = new CountdownTimer { timeText = number.Require<Label>(), NotepadPage = flyer, _NotePad = controller };
        return Kit.Picture("Notepad", Art.Get("notepad/pad"), 220, 240).Holding(number, flyer).With(timer);
    }
}
