using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The advert listener: writes every advert event to the log, holds the manager's pending show for
/// one retry after a second of real time, and keeps the queue of reward requests that adapters post
/// when a completed advert closes, dropping one entry every 0.7 s; each frame it also ends a rewarded
/// request whose video did not come on the screen (<see cref="RewardedVideo.EndUnshown"/>). One object is
/// placed in the game scene.
/// </summary>
public sealed class ADMgrListener : SingletonComponent<ADMgrListener>
{
    private const float ShowRetrySeconds = 1.0f;
    private const float RewardDropSeconds = 0.7f;

    private static Action<bool>? m_ShowADCallback;

    private readonly Queue<EADSDKType> _requestQueue = new();
    private float m_RewardTime;
    private float m_ShowADTime;

    /// <summary>Reward requests waiting to leave the queue.</summary>
    public int PendingRewardRequests => _requestQueue.Count;

    /// <summary>Whether a show is held for its retry.</summary>
    public static bool HasPendingShow => m_ShowADCallback != null;

    /// <summary>Makes <paramref name="handler"/> the pending show (replacing any other), stamped with the current real time.</summary>
    public static void Register(Action<bool> handler)
    {
        if (instance != null)
        {
            instance.m_ShowADTime = instance.Clock.UnscaledTime;
        }

        m_ShowADCallback = handler;
    }

    /// <summary>Drops the pending show.</summary>
    public static void Clear() => m_ShowADCallback = null;

    /// <summary>Posts a reward request; the first entry of an empty queue stamps the queue's time.</summary>
    public void RequestReward(EADSDKType code)
    {
        _requestQueue.Enqueue(code);
        if (_requestQueue.Count == 1)
        {
            m_RewardTime = Clock.UnscaledTime;
        }
    }

    public void OnADShow(EADSDKType code, string message) => Write("OnADShow:", code, message);

    public void OnADClose(EADSDKType code, string message) => Write("OnADClose:", code, message);

    public void OnADComplete(EADSDKType code, string message) => Write("OnADComplete:", code, message);

    public void OnADLoadFail(EADSDKType code, string message) => Write("OnADLoadFail:", code, message);

    public void OnADLoadOk(EADSDKType code, string message) => Write("OnADLoadOk:", code, message);

    public void OnADClicked(EADSDKType code, string message) => Write("OnADClicked:", code, message);

    public void OnADSkiped(EADSDKType code, string message) => Write("OnADSkiped:", code, message);

    /// <summary>Once before the first frame, when a manager exists: the seven log handlers.</summary>
    protected override void OnStarted()
    {
        var manager = ADMgr.Instance;
        if (manager == null)
        {
            return;
        }

        manager.OnADClicked += OnADClicked;
        manager.OnADClose += OnADClose;
        manager.OnADComplete += OnADComplete;
        manager.OnADLoadFail += OnADLoadFail;
        manager.OnADLoadOk += OnADLoadOk;
        manager.OnADShow += OnADShow;
        manager.OnADSkiped += OnADSkiped;
    }

    protected override void OnFrame()
    {
        var now = Clock.UnscaledTime;
        var pending = m_ShowADCallback;
        if (pending != null && now - m_ShowADTime > ShowRetrySeconds)
        {
            pending(false);
            m_ShowADCallback = null;
        }

        RewardedVideo.EndUnshown(now);
        if (_requestQueue.Count > 0 && now - m_RewardTime > RewardDropSeconds)
        {
            _requestQueue.Dequeue();
            m_RewardTime = now;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        var manager = ADMgr.Instance;
        if (manager == null)
        {
            return;
        }

        manager.OnADClicked -= OnADClicked;
        manager.OnADClose -= OnADClose;
        manager.OnADComplete -= OnADComplete;
        manager.OnADLoadFail -= OnADLoadFail;
        manager.OnADLoadOk -= OnADLoadOk;
        manager.OnADShow -= OnADShow;
        manager.OnADSkiped -= OnADSkiped;
    }

    private static void Write(string eventName, EADSDKType code, string message) =>
        Log.Info(eventName + code.LogName() + " Msg:" + message);

    /// <summary>Drops the process-wide pending show, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState() => m_ShowADCallback = null;
}
