using Glades.Core;
using Glades.Interface;

namespace Glades.Desktop.TestScenes;

/// <summary>Every rewarded-video gate of the menus opened as watched videos open them, for a tour that walks the menus past the gates.</summary>
internal static class GatesOpen
{
    public static void All(General general, ManageUI ui)
    {
        var prefs = general.Prefs;
        foreach (var key in new[] { PreferenceKeys.UnlockMode, PreferenceKeys.UnlockMode1, PreferenceKeys.UnlockAis2, PreferenceKeys.UnlockAis3 })
        {
            key.Put(prefs, 1);
        }

        for (var p = PreferenceKeys.FirstGatedRaceButton; p <= PreferenceKeys.LastGatedRaceButton; p++)
        {
            PreferenceKeys.RaceButtonVideoWatched.Put(prefs, p, 1);
        }

        prefs.Save();
        (ui.ISLoadAdvertisingMenu, ui.ISLoadAdvertising, ui.ISSaveAdvertising) = (true, true, true);
    }
}
