using System.Reflection;
using Glades.Ads;
using Glades.Ads.Adapters.Xiaomi;
using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// An advert rig (manager and listener in a scene) with an Android side installed, which records the
/// seven advert events as "event:message" lines; every adapter singleton and the Android side are
/// forgotten before and after.
/// </summary>
public sealed class AdapterRig : IDisposable
{
    private readonly AdvertRig adverts;

    public AdapterRig(IAndroidSide? side = null, bool withManager = true, bool withListener = true, Scene? scene = null)
    {
        ForgetAdapters();
        adverts = new AdvertRig(scene ?? new Scene(PlatformServices.CreateInMemory()), withManager, withListener);
        AndroidSide.current = side;
        if (adverts.Manager is { } manager)
        {
            manager.OnADShow += (code, message) => events.Add("OnADShow:" + message);
            manager.OnADClose += (code, message) => events.Add("OnADClose:" + message);
            manager.OnADComplete += (code, message) => events.Add("OnADComplete:" + message);
            manager.OnADLoadOk += (code, message) => events.Add("OnADLoadOk:" + message);
            manager.OnADLoadFail += (code, message) => events.Add("OnADLoadFail:" + message);
            manager.OnADClicked += (code, message) => events.Add("OnADClicked:" + message);
            manager.OnADSkiped += (code, message) => events.Add("OnADSkiped:" + message);
            manager.OnADComplete += (code, _) => completedCodes.Add(code);
        }
    }

    /// <summary>The events raised so far.</summary>
    public readonly List<string> events = [];

    /// <summary>The codes of the completion events raised so far.</summary>
    public readonly List<EADSDKType> completedCodes = [];

    public Scene Scene => adverts.Scene;

    public ADMgr? Manager => adverts.Manager;

    public ADMgrListener? Listener => adverts.Listener;

    /// <summary>A new adapter of the named class on a new object, as the manager makes one.</summary>
    public IADManager Make(string className) => ADAdapterTable.Attach(className, Scene.CreateObject(className))!;

    public void Dispose()
    {
        adverts.Dispose();
        AndroidSide.current = null;
        AudienceNetwork.current = null;
        ForgetAdapters();
    }

    /// <summary>Forgets the class singleton of every adapter class of the game.</summary>
    private static void ForgetAdapters()
    {
        var adapterTypes = typeof(XMVideoADMgr).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Glades.Ads.Adapters", StringComparison.Ordinal) == true && !t.IsAbstract && typeof(IADManager).IsAssignableFrom(t));
        foreach (var type in adapterTypes)
        {
            var singleton = type;
            while (singleton.BaseType is { } parent && !(singleton.IsGenericType && singleton.GetGenericTypeDefinition() == typeof(SingletonBehavior<>)))
            {
                singleton = parent;
            }

            singleton.GetMethod("ForgetInstance", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!.Invoke(null, null);
        }
    }
}
