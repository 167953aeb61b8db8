namespace Glades.Ads.Adapters;

/// <summary>What the standard reactions read and change of the adapter that received a message.</summary>
public interface IReactingAdapter
{
    string ObjectName { get; }

    EADSDKType Code { get; }

    bool IsDebug { get; }

    /// <summary>The adapter's completed flag (<c>m_IsCompleted</c>).</summary>
    bool IsCompleted { get; set; }

    /// <summary>The adapter's reload-on-failure flag (<c>m_WhenLoadFailIsReload</c>).</summary>
    bool ReloadOnLoadFail { get; }

    /// <summary>Marks the adapter's advert loaded (adapters without a bridge keep that flag themselves).</summary>
    void MarkLoaded();
}
