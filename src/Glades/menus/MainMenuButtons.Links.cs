using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The link buttons and the quit button. Each link is a stored setting, empty unless set: an empty
/// one does nothing and says so in the log, and only an http or https address is opened, through
/// the desktop's opener.
/// </summary>
public sealed partial class MainMenuButtons
{
    public const string StoreLinkKey = "link_store";
    public const string SecondStoreLinkKey = "link_store_second";
    public const string FacebookLinkKey = "link_facebook";
    public const string TwitterLinkKey = "link_twitter";
    public const string DiscordLinkKey = "link_discord";

    public void GetBrackwold() => OpenLink(StoreLinkKey);

    public void GetSecondStorePage() => OpenLink(SecondStoreLinkKey);

    public void Facebook() => OpenLink(FacebookLinkKey);

    public void Twitter() => OpenLink(TwitterLinkKey);

    public void Discord() => OpenLink(DiscordLinkKey);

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

    private void OpenLink(string key)
    {
        var value = general?.Prefs.GetString(key, "") ?? "";
        Links.OpenSetting(Services.Links, key, value);
    }
}
