using Glades.Core;
using Glades.Platform;

namespace Glades.App;

/// <summary>
/// Hosts or joins a network match, in place of the first match or from the network menu. The port is
/// the stored option "NetworkPort" (7777 unless set), or for a join the port its address named. The
/// match itself starts once both machines are ready.
/// </summary>
public static class NetworkMatchStart
{
    /// <summary>The network side of the match, or null when the program cannot reach the network or the port cannot be used.</summary>
    public static Net? Begin(General general, GameSceneOptions options)
    {
        var makeTransport = general.platform?.NewNetTransport;
        if (makeTransport == null)
        {
            Log.Error("A network match was asked for, but this program has no network transport");
            return null;
        }

        var port = options.NetworkHost ? Port(general) : options.NetworkJoinPort ?? Port(general);
        general.isNetworkGame = 1;
        general.ResetSettingsWithIsNetworkGame();
        if (options.Seed is uint seed)
        {
            general.multiplayerSeed = seed;
        }

        if (options.MapSize is int size && general.mapSizeSizes.Contains(size))
        {
            general.mapSize = size;
        }

        general.isInMainMenu = 0;
        return Open(general, makeTransport, options.NetworkHost, options.NetworkJoin ?? "", port);
    }

    /// <summary>
    /// Hosts on <paramref name="port"/>, or joins the host at <paramref name="address"/> and port, with
    /// the controller's settings: a network match without the match-start panel or debug powers. When
    /// the port cannot be used or the address cannot be reached at once, the net's stop message says so.
    /// </summary>
    public static Net Open(General general, Func<Platform.Net.INetTransport> makeTransport, bool host, string address, int port)
    {
        general.isNetworkGame = 1;
        general.noMoreIntro = 1;

        // Both machines digest the setting alike: a network match never has debug powers.
        general.debugPowers = 0;
        MatchLauncher.PrepareRace(general);
        var net = new Net(general);
        var ok = host ? net.Host(makeTransport(), port) : net.Join(makeTransport(), address, port);
        if (!ok)
        {
            net.stopMessage = host ? "无法在端口 " + port + " 上创建对局。" : "无法连接到主机 " + address + ":" + port + "。";
            return net;
        }

        Log.Info(host ? "Hosting a network match on port " + port : "Joining the network match at " + address + ":" + port);
        return net;
    }

    /// <summary>The stored port option, or 7777.</summary>
    public static int Port(General general) => PreferenceKeys.NetworkPort.Read(general.Prefs);

    /// <summary>What the player is told about the network match now, or empty while the match runs well.</summary>
    public static string Status(Net net, int port)
    {
        if (net.stopMessage.Length > 0)
        {
            return net.stopMessage;
        }

        if (net.netGameHasStarted > 0)
        {
            if (!net.IsWaitingLong)
            {
                return "";
            }

            return net.LastMessageWasDropped ? "对方的上一条消息无法执行，正在等待对方……" : "正在等待对方……";
        }

        if (net.IsHost)
        {
            return net.HasPeer ? "对方已加入，即将开始……" : "等待对方加入（端口 " + port + "）……";
        }

        return net.HasPeer ? "已连接，等待主机开始……" : "正在连接主机……";
    }
}
