using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The network menu's handlers: hosting a match, or joining one by the host's address, with the seed of the field.</summary>
public sealed partial class MainMenuButtons
{
    public void HostNetworkMatch()
    {
        if (general == null || manageUI?.setUpHooks.hostNetworkMatch is not { } host)
        {
            Log.Warning("This program cannot host a network match");
            return;
        }

        host();
    }

    public void JoinNetworkMatch()
    {
        var address = Scene.Find(SetUpNames.JoinAddressField, includeInactive: true)?.GetComponent<UiInputField>()?.Text.Trim() ?? "";
        if (general == null || manageUI?.setUpHooks.joinNetworkMatch is not { } join)
        {
            Log.Warning("This program cannot join a network match");
            return;
        }

        join(address);
    }
}
