using System.Collections;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The scheduler's advert timers, on the real-time clock that runs on while the game is paused. Each
/// sets its flag when it begins and clears it when it ends; its starter tests the flag, so one copy runs.
/// </summary>
public sealed partial class RunForever
{
    /// <summary>The 20-second flag timer that the interface controller starts when it is created.</summary>
    public const float NativedSeconds = 20f;

    /// <summary>The 15-second flag timer that the interface controller starts when it is created.</summary>
    public const float Natived3Seconds = 15f;

    /// <summary>A match has been started in this launch; set when the match-start panel is closed, never cleared.</summary>
    public bool IsStartGame;

    /// <summary>The map-scroll advert cool-down is running.</summary>
    public bool IsNatived2;

    /// <summary>The 20-second flag timer is running; only its starter reads it.</summary>
    public bool IsNatived;

    /// <summary>The 15-second flag timer is running; only its starter reads it.</summary>
    public bool IsNatived3;

    /// <summary>
    /// The match-start panel was closed: a match has started, and the map-scroll cool-down begins when
    /// it is not running, so the first arrow presses of a match raise no advert.
    /// </summary>
    public void MatchStartPanelClosed()
    {
        IsStartGame = true;
        if (!IsNatived2)
        {
            StartRoutine(StartNatived2());
        }
    }

    /// <summary>The interface controller was created: one log line on the network, then the two flag timers.</summary>
    public void InterfaceControllerCreated()
    {
        Log.Info(Services.Reachability.Current switch
        {
            NetworkReachability.NotReachable => "当前没有联网，请您先联网后进行操作！",
            NetworkReachability.ReachableViaCarrierDataNetwork => "当前使用的是移动网络,是否继续更新！",
            _ => "当前使用的是WIFI,请放心使用!",
        });
        if (!IsNatived)
        {
            StartRoutine(StartNatived());
        }

        if (!IsNatived3)
        {
            StartRoutine(StartNatived3());
        }
    }

    /// <summary>The map-scroll cool-down: <see cref="MoveTime"/> seconds, read when it begins.</summary>
    public IEnumerator StartNatived2()
    {
        IsNatived2 = true;
        yield return Wait.RealSecondsAtLeastAFrame(MoveTime);
        IsNatived2 = false;
    }

    public IEnumerator StartNatived()
    {
        IsNatived = true;
        yield return Wait.RealSeconds(NativedSeconds);
        IsNatived = false;
    }

    public IEnumerator StartNatived3()
    {
        IsNatived3 = true;
        yield return Wait.RealSeconds(Natived3Seconds);
        IsNatived3 = false;
    }
}
