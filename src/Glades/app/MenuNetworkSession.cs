using Glades.Core;
using Glades.Interface;
using Glades.Platform;

namespace Glades.App;

/// <summary>
/// The network match the network menu hosts or joins. While it waits to start, the menu's status
/// line tells the player how it stands and its cancel button gives it up; a host or join that fails
/// ends the session with the reason on that line, and the menu stays open for another try. Leaving the
/// network menu gives a waiting session up; once the match runs, the status panel at the top of the
/// screen takes over, and the session ends when the match is left for the menus.
/// </summary>
public sealed class MenuNetworkSession : Component
{
    public General? general;
    public ManageUI? ui;

    private Net? net;
    private int port;
    private bool matchRuns;
    private NetStatusView? matchStatus;

    /// <summary>The session's network side while one is open; null otherwise.</summary>
    public Net? Net => net;

    /// <summary>Adds the session to the "Manager" object and fills the set-up's network hooks with it.</summary>
    public static MenuNetworkSession Plug(GameObject manager, General general, ManageUI ui)
    {
        var session = manager.AddComponent<MenuNetworkSession>();
        (session.general, session.ui) = (general, ui);
        ui.setUpHooks.hostNetworkMatch = () => session.Open(host: true, "", null);
        ui.setUpHooks.joinNetworkMatch = (address, port) => session.Open(host: false, address, port);
        ui.setUpHooks.cancelNetworkMatch = () => session.End("given up from the network menu");
        ui.setUpHooks.sendSettings = () => session.net?.SendNewSettingsToEveryone();
        ui.setUpHooks.hideNetworkLog = () => session.net?.HideLogScrollView();
        return session;
    }

    private void Open(bool host, string address, int? joinPort)
    {
        if (general == null)
        {
            return;
        }

        End("a new network match is opened");
        if (general.platform?.NewNetTransport is not { } makeTransport)
        {
            Log.Error("The network menu asked for a network match, but this program has no network transport");
            ui?.ShowNetworkStatus("此程序无法进行联网对局。", waiting: false);
            return;
        }

        port = joinPort ?? NetworkMatchStart.Port(general);
        net = NetworkMatchStart.Open(general, makeTransport, host, address, port);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (net == null || general == null)
        {
            return;
        }

        if (matchRuns)
        {
            if (general.isInMainMenu > 0)
            {
                End("the match was left for the menus");
            }

            return;
        }

        if (net.netGameHasStarted > 0)
        {
            matchRuns = true;
            general.isInMainMenu = 0;
            ui?.ShowNetworkStatus(null, waiting: false);
            matchStatus = NetStatusView.Build(Scene, net, port);
            Log.Info("Network match started from the network menu: " + (net.IsHost ? "host" : "client") + ", seed " + general.seed + ", map size " + general.mapSize);
            return;
        }

        if (net.stopMessage.Length > 0)
        {
            var why = net.stopMessage;
            End("it failed: " + why);
            ui?.ShowNetworkStatus(why, waiting: false);
            return;
        }

        if (ui?.multiStep1Menu is not { ActiveSelf: true })
        {
            End("the network menu was left");
            return;
        }

        ui.ShowNetworkStatus(NetworkMatchStart.Status(net, port), waiting: true);
    }

    /// <summary>Ends the session's connections; the match controller no longer takes turns from it.</summary>
    private void End(string why)
    {
        if (net == null || general == null)
        {
            return;
        }

        Log.Info("Network session ended: " + why);
        net.Stop();
        if (general.networkConnection == net)
        {
            general.networkConnection = null;
        }

        matchStatus?.GameObject.Destroy();
        (net, matchStatus, matchRuns) = (null, null, false);
    }
}
