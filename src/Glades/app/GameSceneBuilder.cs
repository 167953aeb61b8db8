using Glades.Catalogue;
using Glades.Content;
using Glades.Content.Sprites;
using Glades.Core;
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Interface.Feedback;
using Glades.Menus;
using Glades.Platform;
using Glades.World;
using Glades.World.Views;

namespace Glades.App;

/// <summary>
/// The composition root of the game scene, shared by the desktop program, the headless runner and
/// the tests: the "Manager" object with its managers (map generator and factory, computer opponents, content database,
/// phrase table, sound manager, tutorial tips, match controller with the world view over its registries, the things'
/// frame steps), every start-up stage plugged into the content database, the menus' bound labels, and
/// the in-game interface with its controller and the menu panels on its canvas, the launcher that starts the first match once start-up is done. The views that
/// draw the world are added only when asked for; they read the world and never change it.
/// </summary>
public static class GameSceneBuilder
{
    public const string ManagerName = "Manager";

    /// <summary>Registers the game scene as scene 0 and loads it.</summary>
    public static void Load(Scene scene, GameSceneOptions options)
    {
        scene.RegisterScene(0, s => Build(s, options));
        scene.LoadScene(0);
    }

    /// <summary>Builds the managers (and the world views) into the scene; returns the "Manager" object.</summary>
    public static GameObject Build(Scene scene, GameSceneOptions options)
    {
        var manager = scene.CreateObject(ManagerName);
        manager.Tag = ManagerName;

        var mainCanvas = InGameHud.Build(scene);
        var menus = new MenuBuild(scene, mainCanvas);
        MenuPanels.BuildAll(menus);
        MatchScreenButtons.Build(menus);

        // The match controller takes its siblings when it is created, so it is added after them.
        var factory = manager.AddComponent<GenerateMap>();
        var content = manager.AddComponent<ManageContent>();
        var phrases = manager.AddComponent<LocalizationManager>();
        var tutorial = manager.AddComponent<TutorialManager>();
        var sound = SoundScene.Build(scene, manager, options.Sounds);
        var ai = manager.AddComponent<AI>();
        var ui = manager.AddComponent<ManageUI>();
        manager.AddComponent<ManageAnalytics>().Wire(scene.Services);
        var display = manager.AddComponent<ScreenDisplaySettings>();
        display.manageResolutions = ui.manageResolutions = manager.AddComponent<ManageResolutions>();
        display.keepWindowUntilChanged = options.KeepWindowSize;
        phrases.refreshLocalizationSensitiveUI = ui.RefreshLocalizationSensitiveUI;
        var general = manager.AddComponent<General>();

        // The testers' switch is also the menus' debug mode: the pause menu's cheats and the lock groups.
        general.debugModeQM = options.DebugPowers ? 1 : general.debugModeQM;
        factory.Wire(general);
        ai.Wire(general);
        ui.saving = new Saves.Saving(general, ai, ui, scene.Services);
        var replays = new Saves.ManageReplays(general);
        ui.menuHooks.saveReplay = () => replays.SaveReplay();
        ui.manageReplays = replays;
        var world = MatchWorld.PlugInto(general);
        var texts = PlugStartup(scene.Services, content, phrases, general, options.Sprites, () => mainCanvas);
        texts.tutorialTips = () => tutorial.tutorialTips.Select(t => new TutorialTipText(t.id, () => t.text, value => t.text = value));
        MenuLabels.Build(scene).SetParent(mainCanvas);
        FeedbackLabels.Build(scene).SetParent(mainCanvas);
        content.Stages.ImportSounds = _ => sound.ImportSounds(general);
        content.Stages.StartManageUI = _ => ui.StartManageUI();

        // After the controller's frame, every thing takes its own frame step.
        manager.AddComponent<ThingFrameDriver>().world = world;

        var theme = manager.AddComponent<MenuTheme>();
        (theme.general, theme.ui) = (general, ui);

        var launcher = manager.AddComponent<MatchLauncher>();
        launcher.options = options;
        launcher.general = general;
        launcher.deitys = manager.AddComponent<ManageDeitys>();
        MenuNetworkSession.Plug(manager, general, ui);

        CameraMoves? camera = null;
        WorldView? worldView = null;
        if (options.WithViews)
        {
            worldView = WorldView.Build(scene, general, factory, options.Sprites);
            camera = CameraScene.Build(scene, manager, general);
            scene.CreateObject("SelectionMarks").AddComponent<SelectionMarks>().ui = ui;
        }

        // The feedback widgets are part of the interface tree, which a headless game has too.
        var feedback = FeedbackWidgets.Build(scene, general, camera);
        if (worldView?.GameObject.FindChild(Things.Views.ThingsView.ObjectName)?.GetComponent<Things.Views.ThingsView>() is { } thingsView)
        {
            thingsView.Speak = (tthing, text, duration) => feedback.CreateTextBubble(text, tthing, duration);
            thingsView.IsSelected = ui.IsSelected;
        }

        if (options.WithAdverts)
        {
            Ads.AdvertScene.Build(scene, general.services, ui);

            // The menu's quit button asks the store platform's exit dialog; this desktop answers it with the quit question.
            ui.menuHooks.openExitDialog = () => Ads.Front.XiaoMiLoginMgr.Instance.XiaoMiQuit();
            Ads.Front.XiaoMiLoginMgr.desktopExitDialog = () => PauseMenu.AskToQuit(ui, scene.Services.Screen);

            // Escape is the game's own everywhere but on the start menu, where it asks for the exit dialog.
            Ads.Front.GameDate.gameTakesEscape = () => ui.startMenu is not { ActiveInHierarchy: true };
        }

        return manager;
    }

    /// <summary>Hands the content start-up every stage the subsystems supply; returns the texts the phrase table moves.</summary>
    public static ContentTexts PlugStartup(PlatformServices services, ManageContent content, LocalizationManager phrases, General general, ISpriteSource sprites, Func<GameObject?>? mainCanvas = null)
    {
        LooksStartup.Plug(content, sprites, () => general.loadGraphicsDegree);
        CatalogueStartup.Plug(content, services.Files, services.Folders, () => general.circleSizeInNodes);
        WorldTablesStartup.Plug(
            content,
            services,
            () => [general.startWood, general.startFood, general.startGold],
            hunt => general.selectedMonsterHuntType = hunt,
            LooksStartup.PictureLoader(sprites));
        return TextsStartup.Plug(content, phrases, general, services.Files, mainCanvas);
    }
}
