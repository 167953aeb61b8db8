using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The link buttons and the quit button. Each link is a stored setting, empty unless set: an empty
/// one does nothing and says so in the log, and only an http or https address is opened, through
/// the desktop's opener.
/// </summary>
public sealed partial class MainMenuButtons
{
    public const string StoreLinkKey = PreferenceKeys.StoreLinkName;
    public const string SecondStoreLinkKey = PreferenceKeys.SecondStoreLinkName;
    public const string FacebookLinkKey = PreferenceKeys.FacebookLinkName;
    public const string TwitterLinkKey = PreferenceKeys.TwitterLinkName;
    public const string DiscordLinkKey = PreferenceKeys.DiscordLinkName;

    public void GetBrackwold() => OpenLink(PreferenceKeys.StoreLink);

    public void GetSecondStorePage() => OpenLink(PreferenceKeys.SecondStoreLink);

    public void Facebook() => OpenLink(PreferenceKeys.FacebookLink);

    public void Twitter() => OpenLink(PreferenceKeys.TwitterLink);

    public void Discord() => OpenLink(PreferenceKeys.DiscordLink);

    /// <summary>Quits through the platform's exit dialog when the advertising layer gives one, else after the game's own question.</summary>
    public void QuitGame()
    {
        if (manageUI?.menuHooks.openExitDialog is { } dialog)
        {
            dialog();
            return;
        }

        Log.Info("Quit from the menu");
        QuitApplication();
    }

    private void OpenLink(StringKey key)
    {
        var value = general != null ? key.Read(general.Prefs) : "";
        Links.OpenSetting(Services.Links, key.Name, value);
    }
}
