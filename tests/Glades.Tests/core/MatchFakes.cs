using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.World;

namespace Glades.Tests.Core;

/// <summary>Lists the ad points asked for, in order.</summary>
internal sealed class RecordingAdPoints : IAdPoints
{
    public readonly List<int> asked = [];

    public void Request(int adPoint) => asked.Add(adPoint);
}

/// <summary>A map generator that records calls and answers path checks from a script.</summary>
internal sealed class RecordingMap : IGenerateMap
{
    public Func<int, int> pathingAnswer = _ => 1;
    public List<string> calls = [];
    public int generations;
    public General? general;
    public List<uint> drawsAtGeneration = [];

    public void GenerationProcess()
    {
        generations++;
        calls.Add("GenerationProcess");
        if (general != null)
        {
            // A real generator draws from the match generator; one draw is enough to show the position moves on.
            drawsAtGeneration.Add(general.rnd.RandomInt());
        }
    }

    public int ValidatePathing()
    {
        calls.Add("ValidatePathing");
        return pathingAnswer(generations);
    }

    public void RemoveAllGameObjects() => calls.Add("RemoveAllGameObjects");

    public void ResetCircleSounds(int soundSetting) => calls.Add("ResetCircleSounds " + soundSetting);

    public List<CreateThingRequest> created = [];

    /// <summary>Runs for each created request, so a test can queue further requests from inside a creation.</summary>
    public Action<CreateThingRequest>? onCreate;

    public void Buy(int xx, int yy, ThingType tthingType, int circleIndex, int wallPointDirection, Player tplayer) =>
        calls.Add("Buy " + tthingType.id + " in " + circleIndex + " wp " + wallPointDirection + " at " + xx + "," + yy + " for " + tplayer.id);

    public void CreateThingFromRequest(CreateThingRequest crt)
    {
        calls.Add("create " + crt.xx);
        created.Add(crt);
        onCreate?.Invoke(crt);
    }
}

internal sealed class RecordingAnalytics : IManageAnalytics
{
    public List<string> events = [];

    public void LevelStart() => events.Add("levelStart");

    public void LevelWon() => events.Add("levelWon");

    public void LevelLost() => events.Add("levelLost");

    public void TechResearched(int techTypeId) => events.Add("techResearched " + techTypeId);

    public void LevelQuitted() => events.Add("levelQuitted");
}

internal sealed class RecordingUI : IManageUI
{
    public List<string> calls = [];

    public IReadOnlyList<ColorF> playerColors { get; } = [.. Enumerable.Range(0, 8).Select(i => new ColorF(i / 10f, 0f, 0f))];

    public bool IsAdWood { get; set; }

    public bool IsAdFood { get; set; }

    public bool IsAdquarts { get; set; }

    public int lastGameStepOfMovingSelectedUnits { get; set; } = 55;

    public float canvasScaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public bool? qualityToggle;

    public void RemoveAllCreatedUI() => calls.Add("RemoveAllCreatedUI");

    public void RefreshScaleSensitiveUI() => calls.Add("RefreshScaleSensitiveUI");

    public void RefreshLocalizationSensitiveUI() => calls.Add("RefreshLocalizationSensitiveUI");

    public void ShowUI() => calls.Add("ShowUI");

    public void SwitchToButtonsGroup(int groupId, object? owningThing, int refreshIfSameGroupAlreadyActive) => calls.Add("SwitchToButtonsGroup " + groupId);

    public void HideAllMenus() => calls.Add("HideAllMenus");

    public void ActivateInGameUI() => calls.Add("ActivateInGameUI");

    public void UpdateResourceShowing() => calls.Add("UpdateResourceShowing");

    public void CameraDistanceReset() => calls.Add("CameraDistanceReset");

    public void UpdateDifficultyName() => calls.Add("UpdateDifficultyName");

    public void ShowIntroText() => calls.Add("ShowIntroText");

    public void SetQualityToggle(bool isOn) => qualityToggle = isOn;

    public void ShowBuildNumber(string buildNumber) => calls.Add("ShowBuildNumber " + buildNumber);

    public void ShowGameFinished() => calls.Add("ShowGameFinished");

    public void CreateFlyingLabel(int xx, int yy, string text, ColorF color) => calls.Add("label " + xx + "," + yy + " " + text);

    public void RefreshActiveButtonsGroup(int refreshIfSameGroupAlreadyActive) => calls.Add("refresh card " + refreshIfSameGroupAlreadyActive);
}

internal sealed class RecordingCamera : ICameraMoves
{
    public List<string> calls = [];

    public float scrollSpeed { get; set; } = 3f;

    public float zoomSpeed { get; set; } = 4f;

    public void EnableSky() => calls.Add("EnableSky");

    public void ZoomAndPanForGameStart(Player localPlayer) => calls.Add("Zoom " + localPlayer.id);

    public void ScreenShake() => calls.Add("ScreenShake");
}

internal sealed class RecordingSound : IManageSound
{
    public List<string> calls = [];

    public void DestroyAllAudioSources() => calls.Add("DestroyAllAudioSources");

    public void ResetSounds() => calls.Add("ResetSounds");

    public void StopInGameMusic() => calls.Add("StopInGameMusic");

    public void DestroyMainTheme() => calls.Add("DestroyMainTheme");

    public void SetMainThemeVolume(float volume) => calls.Add("MainThemeVolume " + volume);

    public void SetMusicVolume(float volume) => calls.Add("MusicVolume " + volume);

    public void PlayLevelEndSound(bool won) => calls.Add("LevelEnd " + won);

    public SoundTable table { get; } = new();

    public void PlayMainThemeIfNotPlaying() => calls.Add("PlayMainTheme");

    public void PlaySound(Sound? sound, float volume, int isMusic) => calls.Add("PlaySound " + sound);

    public IAudioObject? PlaySoundOnScreen(Sound? sound, float volume, int loop, int isMusic) => Record("OnScreen " + sound);

    public IAudioObject? PlaySoundOnScreenRandom(IReadOnlyList<Sound>? soundList, int loop, float volumeOverWrite, int isMusic) => Record("OnScreenRandom");

    public IAudioObject? PlaySoundInWorld(Sound? sound, V2Int posV2, float volume, int loop) => Record("InWorld " + sound);

    public IAudioObject? PlaySoundInWorldRandom(IReadOnlyList<Sound>? soundList, V2Int posV2, int loop) => Record("InWorldRandom");

    public IAudioObject? PlayOnOwnSource(IAudioObject? replacing, Sound sound, V2Int posV2, float volume) => Record("OwnSource " + sound);

    public int PickIndex(int count) => 0;

    private IAudioObject? Record(string call)
    {
        calls.Add(call);
        return null;
    }
}

internal sealed class FakeDisplay : IDisplaySettings
{
    public float timeScale { get; set; } = 1f;

    public int screenWidth { get; set; } = 1280;

    public int screenHeight { get; set; } = 720;

    public int qualityLevel { get; set; }

    public int maxQuality = 5;

    public bool fullScreen;

    public IReadOnlyList<ScreenResolution>? resolutions { get; set; } = [new(1280, 720, 60), new(1920, 1080, 60)];

    public void SetQualityLevel(int level) => qualityLevel = Math.Clamp(level, 0, maxQuality);

    public void SetFullScreen(bool fullScreen) => this.fullScreen = fullScreen;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        screenWidth = width;
        screenHeight = height;
    }
}

/// <summary>A seed source that hands out the given values in turn (then repeats the last).</summary>
internal sealed class ScriptedSeeds(params int[] values) : ISeedSource
{
    private int next;

    public int Range(int lo, int hiNotIncluded) => values[Math.Min(next++, values.Length - 1)];
}

/// <summary>A controller with small content and recording neighbours.</summary>
internal sealed class MatchRig
{
    public readonly General general = new();
    public readonly ManageContent content;
    public readonly RecordingMap map = new();
    public readonly RecordingAnalytics analytics = new();
    public readonly RecordingUI ui = new();
    public readonly RecordingCamera camera = new();
    public readonly RecordingSound sound = new();
    public readonly FakeDisplay display = new();
    public readonly FakeWorld world = new();
    public readonly RecordingAI ai = new();
    public readonly MemoryPreferenceStore prefs;

    public MatchRig(IPreferenceStore? store = null, ISeedSource? seeds = null, int kinds = 4, int races = 5, int hunts = 4)
    {
        content = SmallContent(kinds, races, hunts);
        prefs = store as MemoryPreferenceStore ?? new MemoryPreferenceStore();
        var services = new MatchServices
        {
            generateMap = map,
            manageAnalytics = analytics,
            manageUI = ui,
            cameraMoves = camera,
            manageSound = sound,
            display = display,
            world = world,
            thingOrders = world,
            ai = ai,
            seedSource = seeds ?? new FixedSeedSource(77),
        };
        var platform = new PlatformServices
        {
            Folders = new GameFolders("/tmp", "/tmp", "/tmp"),
            Files = null!,
            Prefs = store ?? prefs,
            Date = null!,
        };
        general.Wire(platform, content, services);
        map.general = general;
        general.Awake();
        general.gameMode = content.gameModes[GameMode.FullConquest];
        general.selectedRace = content.races[2];
    }

    /// <summary>A running single-player match with content ready, no match-start panel and every call logged in one list.</summary>
    public static MatchRig Running(Action<MatchRig>? beforeStart = null)
    {
        var rig = new MatchRig();
        rig.content.appInitializationDone = 1;
        for (var i = 0; i < rig.content.thingTypes.Count; i++)
        {
            rig.content.thingTypes[i].name = "kind" + i;
        }

        rig.content.resourceTypes[0].name = "Wood";
        rig.content.resourceTypes[1].name = "Food";
        rig.content.resourceTypes[2].name = "Gold";
        rig.content.AssembleTechTypesInUiOrder();
        rig.content.thingTypesInUiOrder = [.. rig.content.thingTypes];
        rig.general.noMoreIntro = 1;
        beforeStart?.Invoke(rig);
        rig.general.StartGame(1);
        rig.ShareCalls();
        return rig;
    }

    /// <summary>Makes every recording neighbour write into one list, emptied now.</summary>
    public List<string> ShareCalls()
    {
        var shared = world.calls;
        shared.Clear();
        map.calls = shared;
        ui.calls = shared;
        ai.calls = shared;
        return shared;
    }

    public Player Local => general.locallyControlledPlayer!;

    /// <summary>Runs game steps through the frame driver at 60 frames per second.</summary>
    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            general.FrameUpdate(1f / 60f);
        }
    }

    public static ManageContent SmallContent(int kinds, int races, int hunts)
    {
        var c = new ManageContent();
        for (var i = 0; i < 3; i++)
        {
            c.resourceTypes.Add(new ResourceType(i));
        }

        for (var i = 0; i < kinds; i++)
        {
            c.thingTypes.Add(new ThingType(i, ThingTypeDefaults.WithoutLooks));
        }

        if (kinds > 1)
        {
            c.thingTypes[1].unlockRequirements.Add(c.thingTypes[0]);
        }

        for (var i = 0; i < 2; i++)
        {
            c.techTypes.Add(new TechType(i, "tech" + i, "", null, TechType.NoBonus, 0, 0, 1000, 1000, 1000, 1000, 1000, 1000, i));
        }

        c.techTypes[1].unlockRequirements.Add(c.techTypes[0]);
        for (var i = 0; i < 3; i++)
        {
            c.gameModes.Add(new GameMode(i));
        }

        for (var i = 0; i < 8; i++)
        {
            c.playerTypes.Add(new PlayerType(i, "type" + i));
        }

        for (var i = 0; i < races; i++)
        {
            var race = new Race(i, c) { technicalName = i == 0 ? "" : "race" + i };
            c.races.Add(race);
            if (i >= 2)
            {
                c.racesRecommendedForAI.Add(race);
            }
        }

        for (var i = 0; i < hunts; i++)
        {
            c.monsterHuntTypes.Add(new MonsterHuntType(i, c.thingTypes[0], 1, "hunt" + i) { locked = i == 0 ? 0 : 1 });
        }

        return c;
    }
}
