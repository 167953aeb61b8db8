using Glades.Ads.Bridge;

namespace Glades.Ads.Adapters.Audience;

/// <summary>
/// An adapter over the Audience Network client (<see cref="AudienceNetwork"/>) instead of a bridge: it
/// builds the client's advert object for its slot at every load, registers it with its own object, and
/// turns the object's callbacks into the standard reactions through its callback table (named by
/// <see cref="AudienceCallbacks"/>). Its placement id is a setting of the build that the configuration
/// cannot change: both identifier setters refuse. No load touches the budget; a show with nothing loaded
/// reports false and starts no load.
/// </summary>
public abstract class AudienceAdapter<T> : ReactionsAdapter<T>
    where T : AudienceAdapter<T>, new()
{
    /// <summary>An advert is loaded and not yet shown.</summary>
    public bool isLoaded;

    /// <summary>The placement id of the class's slot.</summary>
    public abstract string ADUINTID { get; }

    /// <summary>What each client callback does, by its name in <see cref="AudienceCallbacks"/>.</summary>
    public abstract MessageTable Callbacks { get; }

    /// <summary>The client of this process, or null when none is installed (then the adapter loads nothing).</summary>
    protected static IAudienceNetworkClient? Client => AudienceNetwork.current;

    public override void SetAPPKEY(string key) => throw new NotImplementedException(typeof(T).Name + " takes no application key.");

    public override void SetPOSID(string key) => throw new NotImplementedException(typeof(T).Name + " takes no slot id.");

    public override bool HasCached() => HasCachedAll();

    public override bool HasCachedAll() => isLoaded;

    protected override void MarkLoaded() => isLoaded = true;

    /// <summary>Runs the row of one callback of the table.</summary>
    protected void React(string callback, string? text = null) => Reactions.Receive(this, Callbacks, callback, text);

    /// <summary>Registers a new advert object with this object and sets the callbacks that the class handles.</summary>
    protected TAd Prepare<TAd>(TAd advert, bool full, bool rewarded)
        where TAd : IAudienceAd
    {
        advert.Register(GameObject);
        var callbacks = advert.Callbacks;
        callbacks.Loaded = OnLoaded;
        callbacks.LoadFailed = OnLoadFailed;
        callbacks.Impression = OnImpression;
        callbacks.Clicked = OnClicked;
        if (full)
        {
            callbacks.Closed = OnClosed;
            callbacks.ActivityDestroyed = OnActivityDestroyed;
        }

        if (rewarded)
        {
            callbacks.RewardValidated = OnRewardValidated;
            callbacks.RewardNotValidated = OnRewardNotValidated;
        }

        return advert;
    }

    protected abstract void OnLoaded();

    protected abstract void OnLoadFailed(string error);

    protected virtual void OnImpression() => React(AudienceCallbacks.Impression);

    protected virtual void OnClicked() => React(AudienceCallbacks.Clicked);

    protected virtual void OnClosed()
    {
    }

    protected virtual void OnActivityDestroyed()
    {
    }

    protected virtual void OnRewardValidated()
    {
    }

    protected virtual void OnRewardNotValidated()
    {
    }

    /// <summary>The first instance becomes the class singleton; the object takes the class's name.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.Name = typeof(T).Name;
    }
}

/// <summary>The names of the client's callbacks in the adapters' callback tables.</summary>
public static class AudienceCallbacks
{
    public const string Loaded = "load finished";
    public const string LoadFailed = "load failed";
    public const string Impression = "impression";
    public const string Clicked = "click";
    public const string Shown = "show";
    public const string Completed = "close: completion";
    public const string Closed = "close";
    public const string RewardValidated = "reward validated";
    public const string RewardNotValidated = "reward not validated";
}
