using Glades.Core;
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The advertising layer's objects in the game scene: the advert manager, its listener, the
/// persistent scheduler and the switch-file fetch, the advert-backed features (reward dialog,
/// free-resource buttons, quick-add panel), and the hooks through which the match and the interface reach them.
/// </summary>
public static class AdvertScene
{
    public const string ManagerName = "ADMgr";
    public const string ListenerName = "ADMgrListener";

    /// <summary>
    /// Places the manager and the listener, makes <paramref name="scene"/> the home of the class
    /// singletons and creates the scheduler, which fetches the configuration and hands it to the
    /// manager; then points the match's ad points, the interface controller's periodic advert and
    /// the map-scroll arrows at this layer.
    /// </summary>
    public static void Build(Scene scene, MatchServices? match, ManageUI? ui)
    {
        PersistentScene.current = scene;
        scene.CreateObject(ManagerName).AddComponent<ADMgr>();
        scene.CreateObject(ListenerName).AddComponent<ADMgrListener>();
        var scheduler = RunForever.Create(scene);
        scene.CreateObject(WebServer.ObjectName).AddComponent<WebServer>();

        if (match != null)
        {
            match.adPoints = new SchedulerAdPoints();
        }

        if (scene.Find(MoveDiTu.ObjectName, includeInactive: true)?.GetComponent<MoveDiTu>() is { } arrows)
        {
            arrows.adverts = new MapScrollAdverts();
        }

        if (ui != null)
        {
            ui.adverts = scheduler;
            scheduler.InterfaceControllerCreated();
            AdvertFeatures.Build(scene, ui);
        }
    }
}
