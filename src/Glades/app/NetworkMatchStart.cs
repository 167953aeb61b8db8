using Glades.Core;
using Glades.Platform;

namespace Glades.App;

/// <summary>
/// Hosts or joins a network match in place of the first match. The port is the stored option
/// "NetworkPort" (7777 unless set), or for a join the port its address named. The match itself
/// starts once both machines are ready.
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

        general.noMoreIntro = 1;
        general.isInMainMenu = 0;
        var net = new Net(general);
        var ok = options.NetworkHost ? net.Host(makeTransport(), port) : net.Join(makeTransport(), options.NetworkJoin ?? "", port);
        if (!ok)
        {
            net.stopMessage = options.NetworkHost ? "无法在端口 " + port + " 上创建对局。" : "无法连接到主机。";
            return net;
        }

        Log.Info(options.NetworkHost ? "Hosting a network match on port " + port : "Joining the network match at " + options.NetworkJoin + ":" + port);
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
