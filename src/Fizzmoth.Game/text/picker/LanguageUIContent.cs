/*
 * Fills the grid with language buttons on the first Show or Close, then leaves opening and closing
 * to the tweener.
 */
namespace Fizzmoth.Game.Text;

/// <summary>The language picker's panel: one button for each column of the text table.</summary>
public sealed class LanguageUIContent : Component
{
    public required Template buttonTemplate;
    public required SceneObject parent;

    PlaneTweener tweener = null!;
    bool isInited;

    public void Show()
    {
        Intiialize();
        tweener.Show();
    }

    public void Close()
    {
        Intiialize();
        tweener.Close();
    }

    /// <summary>
    /// Show and Close both call this first because tweener is null until it has run. The flag keeps
    /// later calls from adding a second set of buttons.
    /// </summary>
    public void Intiialize()
    {
        if (isInited)
        {
            return;
        }

        tweener = Require<PlaneTweener>();
        foreach (var language in Language.All)
        {
            var button = buttonTemplate();
            button.Name = language.Code;
            button.Require<LanguageButton>().Set(language.OwnName, language.Code, TextStrings.RTLLanguages.Contains(language.Code), Close);
            button.Spawn(parent);
        }

        isInited = true;
    }
}
