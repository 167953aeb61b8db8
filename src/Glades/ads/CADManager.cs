using System.Globalization;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The base of every adapter class, where T is the adapter class itself. Each contract operation is
/// served by the virtual operation of the same name; the base keeps the load-attempt budget.
/// </summary>
public abstract class CADManager<T> : SingletonBehavior<T>, IADManager
    where T : CADManager<T>, new()
{
    /// <summary>Extra log lines in the bridge callbacks; each adapter's <see cref="InitSDK"/> sets it.</summary>
    public bool m_IsDebug;

    /// <summary>The advert now showing has reported completion (its reward is earned).</summary>
    public bool m_IsCompleted;

    /// <summary>When true a failed load is reported through the manager's load-failure event, which retries it.</summary>
    public bool m_WhenLoadFailIsReload;

    /// <summary>Limit of the load-attempt budget.</summary>
    public int m_WhenLoadFailCount = 5;

    /// <summary>Tries left in the load-attempt budget; it has no lower bound.</summary>
    public int m_WhenLoadFailTimes = 5;

    public abstract EADStyle ADStyle { get; }

    public abstract EADSDKType SDKType { get; }

    public virtual void InitSDK()
    {
    }

    /// <summary>
    /// The load-budget step: a counted load logs the tries left and spends one; an uncounted load
    /// refills the budget. The base never refuses a load.
    /// </summary>
    public virtual void ADLoad(string userId, bool useCount)
    {
        if (useCount)
        {
            Log.Info("ADLoad Times:" + m_WhenLoadFailTimes.ToString(CultureInfo.InvariantCulture) + " Name:" + GameObject.Name);
            m_WhenLoadFailTimes--;
        }
        else
        {
            m_WhenLoadFailTimes = m_WhenLoadFailCount;
        }
    }

    /// <summary>Clears <see cref="m_IsCompleted"/> and reports false; adapters call it first and then show.</summary>
    public virtual bool ADShow()
    {
        m_IsCompleted = false;
        return false;
    }

    public virtual void ADClose()
    {
    }

    public virtual bool HasCached() => false;

    /// <summary>A second cache test outside the contract, which some adapters consult inside <see cref="HasCached"/>.</summary>
    public virtual bool HasCachedAll() => false;

    public abstract void SetAPPKEY(string key);

    public abstract void SetPOSID(string key);
}
