/*
 * Answers through SDL, putting an empty text or en_US where SDL has nothing, and logging a link
 * that fails to open.
 */
namespace Fizzmoth.Desktop;

/// <summary>The desktop's clipboard, browser and locale.</summary>
sealed class SdlDesktop : IDesktop
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public static unsafe string Locale()
    {
        int count;
        var preferred = SDL_GetPreferredLocales(&count);
        string locale = count > 0 ? $"{PtrToStringUTF8(preferred[0]->language)}_{PtrToStringUTF8(preferred[0]->country)}" : "en_US";
        // Freed only now, as the strings read above lie in this same block.
        SDL_free(preferred);
        return locale;
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Write($"The link could not be opened: {SDL_GetError()}");
        }
    }
}
