using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// One rewarded video asked for one reward. The reward is granted once, when the video this request
/// put on the screen is watched to its end: the completion of another network or slot does not
/// complete it, and a close, a failed load or a skip of its own video before the end, a second video
/// of the same slot, the next request, or a show that does not come on the screen within
/// <see cref="ShowWaitSeconds"/> ends it without a grant. A request whose video could not be shown
/// ends at once. At most one request waits at a time, and an ended request holds no handler
/// of the advert manager.
/// </summary>
public sealed class RewardedVideo
{
    /// <summary>Real seconds within which the video a request showed must come on the screen.</summary>
    public const float ShowWaitSeconds = 5f;

    private readonly ADMgr manager;
    private readonly Action grant;
    private readonly float askedAt;
    private bool shownOnce;

    private RewardedVideo(string reward, EADSDKType code, ADMgr manager, Action grant)
    {
        Reward = reward;
        Code = code;
        this.manager = manager;
        this.grant = grant;
        askedAt = manager.Clock.UnscaledTime;
    }

    /// <summary>The request that waits for its video, or none.</summary>
    public static RewardedVideo? Pending { get; private set; }

    /// <summary>What the request grants, for the log.</summary>
    public string Reward { get; }

    /// <summary>The network and slot whose video the request showed.</summary>
    public EADSDKType Code { get; }

    /// <summary>
    /// Asks for the rewarded video of the configured provider <paramref name="providerIndex"/> and,
    /// when one went on the screen, waits for it in place of the waiting request: the request, or
    /// none when no video could be shown (nothing is granted for it, and a waiting request waits on).
    /// </summary>
    public static RewardedVideo? Ask(string reward, Action grant, int providerIndex = 0)
    {
        var manager = ADMgr.Instance;
        if (manager == null)
        {
            Log.Info("Rewarded video for " + reward + " not asked for: there is no advert manager");
            return null;
        }

        var code = AdMgrHelper.ShowRewardVideo(providerIndex);
        if (code == EADSDKType.None)
        {
            Log.Info("Rewarded video for " + reward + ": no video could be shown; nothing is granted");
            return null;
        }

        Pending?.End("the next request, for " + reward + ", replaces it");
        var request = new RewardedVideo(reward, code, manager, grant);
        Pending = request;
        manager.OnADComplete += request.Completed;
        manager.OnADShow += request.Shown;
        manager.OnADClose += request.Closed;
        manager.OnADLoadFail += request.Failed;
        manager.OnADSkiped += request.Skipped;
        return request;
    }

    /// <summary>
    /// Once a frame: ends, without a grant, the waiting request whose video has not come on the screen
    /// within <see cref="ShowWaitSeconds"/> of real time, a show that failed without a word from the
    /// network (some networks send none).
    /// </summary>
    public static void EndUnshown(float now)
    {
        if (Pending is { shownOnce: false } waiting && now - waiting.askedAt > ShowWaitSeconds)
        {
            waiting.End("did not come on the screen within " + ShowWaitSeconds + " s");
        }
    }

    /// <summary>Forgets the waiting request without a grant.</summary>
    public static void Cancel(string why) => Pending?.End(why);

    /// <summary>Forgets the waiting request, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState() => Cancel("a fresh process state");

    private void Completed(EADSDKType code, string message)
    {
        if (code != Code)
        {
            Log.Info("Completion of " + code.LogName() + " does not complete the rewarded video for " + Reward + " (" + Code.LogName() + ")");
            return;
        }

        End(null);
        Log.Info("Rewarded video for " + Reward + " watched to its end: granted");
        grant();
    }

    private void Shown(EADSDKType code, string message)
    {
        if (code != Code)
        {
            return;
        }

        if (shownOnce)
        {
            End("a second video of " + Code.LogName() + " began");
        }

        shownOnce = true;
    }

    private void Closed(EADSDKType code, string message) => EndFor(code, "closed before its end");

    private void Failed(EADSDKType code, string message) => EndFor(code, "failed");

    private void Skipped(EADSDKType code, string message) => EndFor(code, "skipped");

    private void EndFor(EADSDKType code, string why)
    {
        if (code == Code)
        {
            End(why);
        }
    }

    /// <summary>Unsubscribes every handler; with a reason, logs that nothing was granted.</summary>
    private void End(string? why)
    {
        manager.OnADComplete -= Completed;
        manager.OnADShow -= Shown;
        manager.OnADClose -= Closed;
        manager.OnADLoadFail -= Failed;
        manager.OnADSkiped -= Skipped;
        if (ReferenceEquals(Pending, this))
        {
            Pending = null;
        }

        if (why != null)
        {
            Log.Info("Rewarded video for " + Reward + " " + why + ": nothing is granted");
        }
    }
}
