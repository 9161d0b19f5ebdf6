/*
 * Steps through parallel arrays of texts, sprites and positions, all read at currentInfoIndex.
 * OnFirstFrame fills the texts, binds both buttons to Advance and hides the object, so Show must
 * come after it. Advance moves to the next entry, or from the last one closes the panel and hands
 * over the callback given to Show.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A walkthrough of what an update has brought: one text, picture and pointed-at place after another.</summary>
public sealed class GameUpdateUIV2 : QuibSingleton<GameUpdateUIV2>
{
    public PlaneTweener tweenMe = null!;
    public Image iconSprite = null!;
    public QuibText titleText = null!;
    public QuibText descriptionText = null!;
    public QuibText buttonText = null!;
    public SceneObject overlay = null!;
    public SceneObject pointingHand = null!;
    public QuibButtonInteractable nextButton = null!;
    public QuibButtonInteractable overlayButton = null!;
    public Sprite[] infoSprites = [];
    public Vector2[] infoPositions = [];

    string[] infoTexts = [];
    int currentInfoIndex;
    Action? onPlay;

    /// <summary>
    /// With a single text, index 0 equals 1 - 1, so the first entry already shows the play label
    /// and the overlay.
    /// </summary>
    bool IsLastEntry => currentInfoIndex == infoTexts.Length - 1;

    /// <param name="callback">Runs when the player takes up what the last entry offers.</param>
    public void Show(Action callback)
    {
        onPlay = callback;
        ShowEntry(0);
        tweenMe.Show(null);
    }

    protected override void OnFirstFrame()
    {
        titleText.Set(TextStrings.Get(ID_LOOMVALE_UPDATE_TITLE));
        infoTexts = [TextStrings.Get(ID_LOOMVALE_UNLOCK)];
        nextButton.AddOnClick(Advance);
        overlayButton.AddOnClick(Advance);
        Owner.Active = false;
    }

    void Advance()
    {
        if (IsLastEntry)
        {
            tweenMe.Close(onPlay);
        }
        else
        {
            ShowEntry(currentInfoIndex + 1);
        }
    }

    void ShowEntry(int index)
    {
        currentInfoIndex = index;
        // Both infoSprites and infoPositions need an entry for every text, or the lookups below
        // throw.
        descriptionText.Set(infoTexts[index]);
        iconSprite.Sprite = infoSprites[index];
        pointingHand.Transform.Position = overlayButton.Transform.Position = infoPositions[index];
        buttonText.Set(TextStrings.Get(IsLastEntry ? ID_PLAY : ID_NEXT));
        overlay.Active = IsLastEntry;
    }
}
