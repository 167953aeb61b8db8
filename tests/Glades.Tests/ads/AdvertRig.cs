using Glades.Ads;
using Glades.Platform;

namespace Glades.Tests.Ads;

/// <summary>
/// A scene with the advert manager and its listener placed in it, the test adapter classes in the
/// adapter table, and the process-wide state of the advertising layer reset before and after.
/// </summary>
public sealed class AdvertRig : IDisposable
{
    public AdvertRig(bool withManager = true, bool withListener = true)
        : this(new Scene(PlatformServices.CreateInMemory()), withManager, withListener)
    {
    }

    public AdvertRig(Scene scene, bool withManager = true, bool withListener = true)
    {
        Reset();
        Scene = scene;
        PersistentScene.current = Scene;
        ADAdapterTable.Add<TestVideoAdapter>();
        ADAdapterTable.Add<TestBannerAdapter>();
        ADAdapterTable.Add<TestBannerTwinAdapter>();
        ADAdapterTable.Add<TestRefusingAdapter>();
        if (withManager)
        {
            Manager = Scene.CreateObject("ADMgr").AddComponent<ADMgr>();
        }

        if (withListener)
        {
            Listener = Scene.CreateObject("ADMgrListener").AddComponent<ADMgrListener>();
        }

        Scene.Frame();
    }

    public Scene Scene { get; }

    public ADMgr? Manager { get; }

    public ADMgrListener? Listener { get; }

    public void Dispose()
    {
        foreach (var root in Scene.Roots.ToArray())
        {
            root.DestroyImmediately();
        }

        Reset();
        PersistentScene.current = null;
    }

    /// <summary>The adapter of that class that the manager made (not the class singleton).</summary>
    public T Made<T>()
        where T : Glades.Platform.Component => Scene.Roots.Select(r => r.GetComponent<T>()).Last(c => c != null)!;

    private static void Reset()
    {
        // A scene singleton left registered by another test would make this rig's own destroy itself.
        RewardedVideo.ResetProcessState();
        ADMgr.Instance?.GameObject.DestroyImmediately();
        ADMgrListener.Instance?.GameObject.DestroyImmediately();
        ADMgr.ResetProcessState();
        ADMgrListener.ResetProcessState();
        TestVideoAdapter.ForgetInstance();
        TestBannerAdapter.ForgetInstance();
        TestBannerTwinAdapter.ForgetInstance();
        TestRefusingAdapter.ForgetInstance();
    }
}
