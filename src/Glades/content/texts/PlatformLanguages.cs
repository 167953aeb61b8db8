/*
 * Looks up a platform language code in a fixed table, row by row;
 * LocalizationManager.SwitchToPlatformLanguage stores and switches by the resulting name, or stops
 * when the lookup fails.
 */
namespace Glades.Content;

/// <summary>Platform language codes and the language names they stand for.</summary>
public static class PlatformLanguages
{
    /// <summary>
    /// Each code appears once, so row order does not affect the result.
    /// </summary>
    private static readonly (string Code, string Name)[] Table =
    [
        ("arabic", "Arabic"), ("bulgarian", "Bulgarian"), ("schinese", "Simplified Chinese"),
        ("tchinese", "Chinese (Traditional)"), ("czech", "Czech"), ("danish", "Danish"), ("dutch", "Dutch"),
        ("english", "English"), ("finnish", "Finnish"), ("french", "French"), ("german", "German"),
        ("greek", "Greek"), ("hungarian", "Hungarian"), ("italian", "Italian"), ("japanese", "Japanese"),
        ("koreana", "Korean"), ("norwegian", "Norwegian"), ("polish", "Polish"), ("portuguese", "Portuguese"),
        ("brazilian", "Braz. Portuguese"), ("romanian", "Romanian"), ("russian", "Russian"),
        ("spanish", "Spanish"), ("swedish", "Swedish"), ("thai", "Thai"), ("turkish", "Turkish"),
        ("ukrainian", "Ukrainian"),
    ];

    public static bool TryGetName(string code, out string name)
    {
        foreach (var (c, n) in Table)
        {
            // Ordinal, case-sensitive match: "german" gives "German", while "German" or null
            // matches no row.
            if (c == code)
            {
                name = n;
                return true;
            }
        }

        // An unknown code leaves an empty name, not null, so callers must test the result.
        name = "";
        return false;
    }
}
