using Glades.Core;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The network menu's handlers: hosting a match with the seed of the field, joining one by the host's
/// address, and giving up a match that waits to start.
/// </summary>
public sealed partial class MainMenuButtons
{
    /// <summary>What the status line says of an address that cannot be joined.</summary>
    public const string BadAddressMessage = "地址无效：请输入主机名或 IP 地址，可在后面加上 :端口（IPv6 地址带端口时写作 [地址]:端口）。";

    public void HostNetworkMatch()
    {
        if (general == null || manageUI?.setUpHooks.hostNetworkMatch is not { } host)
        {
            Log.Warning("This program cannot host a network match");
            return;
        }

        // A seed field that holds no seed is shown as an error, and no match is hosted with a seed the player did not mean.
        if (manageUI.setSeedField != null && !TakeSeedFromField())
        {
            return;
        }

        host();
    }

    public void JoinNetworkMatch()
    {
        var text = Scene.Find(SetUpNames.JoinAddressField, includeInactive: true)?.GetComponent<UiInputField>()?.Text.Trim() ?? "";
        if (general == null || manageUI?.setUpHooks.joinNetworkMatch is not { } join)
        {
            Log.Warning("This program cannot join a network match");
            return;
        }

        if (!JoinAddress.TryParse(text, out var address, out var port))
        {
            Log.Warning("Network menu: '" + text + "' is not a host address; nothing joined");
            manageUI.ShowNetworkStatus(BadAddressMessage, waiting: false);
            return;
        }

        join(address, port);
    }

    public void CancelNetworkMatch()
    {
        Log.Info("Network menu: the waiting network match is given up");
        manageUI?.setUpHooks.cancelNetworkMatch?.Invoke();
        manageUI?.ShowNetworkStatus(null, waiting: false);
    }
}
