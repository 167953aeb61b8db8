using Glades.Core;
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The advertising layer's objects in the game scene: the advert manager, its listener, the title
/// controller (which creates the persistent scheduler), the switch-file fetch, the advert-backed
/// features (reward dialog, free-resource buttons, quick-add panel), and the hooks through which the
/// match and the interface reach them.
/// </summary>
public static class AdvertScene
{
    public const string ManagerName = "ADMgr";
    public const string ListenerName = "ADMgrListener";

    /// <summary>
    /// Places the manager, the listener and the title controller and makes <paramref name="scene"/> the
    /// home of the class singletons; before its first frame the title controller creates the scheduler,
    /// which fetches the configuration and hands it to the manager. Then points the match's ad points,
    /// the interface controller's periodic advert and the map-scroll arrows at this layer.
    /// </summary>
    public static void Build(Scene scene, MatchServices? match, ManageUI? ui)
    {
        PersistentScene.current = scene;
        scene.CreateObject(ManagerName).AddComponent<ADMgr>();
        scene.CreateObject(ListenerName).AddComponent<ADMgrListener>();
        scene.CreateObject(Front.SceneGameLogin.ObjectName).AddComponent<Front.SceneGameLogin>();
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
            ui.menuHooks.askRewardedVideo = (purpose, grant) => RewardedVideo.Ask(purpose, grant) != null;
            Menus.MenuGates.Install(ui);
            // The interface controller's creation starts its two flag timers only on a scheduler made earlier in the launch.
            ui.adverts = new SchedulerAdverts();
            RunForever.ins?.InterfaceControllerCreated();
            AdvertFeatures.Build(scene, ui);

            // The menus' free-resource buttons ask through the reward dialog, whose confirm button asks for the video.
            ui.menuHooks.openRewardDialog = (purpose, grant) =>
            {
                if (Tips.instance is { } tips)
                {
                    tips.Open(purpose, grant);
                }
                else
                {
                    RewardedVideo.Ask(purpose, grant);
                }
            };
        }
    }
}
