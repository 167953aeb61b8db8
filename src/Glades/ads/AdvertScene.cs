using Glades.Platform;

namespace Glades.Ads;

/// <summary>The advertising layer's objects in the game scene: the advert manager, its listener and the persistent scheduler.</summary>
public static class AdvertScene
{
    public const string ManagerName = "ADMgr";
    public const string ListenerName = "ADMgrListener";

    /// <summary>
    /// Places the manager and the listener, makes <paramref name="scene"/> the home of the class
    /// singletons and creates the scheduler, which fetches the configuration and hands it to the manager.
    /// </summary>
    public static void Build(Scene scene)
    {
        PersistentScene.current = scene;
        scene.CreateObject(ManagerName).AddComponent<ADMgr>();
        scene.CreateObject(ListenerName).AddComponent<ADMgrListener>();
        RunForever.Create(scene);
    }
}
