using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// The content database: every content table, the looks that several parts share, and the start-up
/// that builds them. A record's id is its index in its list. After start-up only lock flags,
/// translated texts and looks change. Start-up runs one import step per frame (<see cref="RunNextStage"/>);
/// the stages of it that other subsystems supply are plugged into <see cref="Stages"/> before
/// the first frame: <see cref="StartupStages"/> lists every stage with the import step that runs it.
/// </summary>
public sealed partial class ManageContent : Component
{
    /// <summary>The one content database of the running scene, set when it is created.</summary>
    public static ManageContent? instance;

    /// <summary>The full translation text once its fetch has finished; null until then.</summary>
    public string? m_sLanguage;

    /// <summary>The catalogue copies it and writes respawn delays as multiples of it.</summary>
    public int respawnDelayMultiplier = 200;

    /// <summary>The next start-up stage to run.</summary>
    public int importingStep;

    /// <summary>Flag: 1 once the last start-up stage has run; the rest of the game waits for it.</summary>
    public int appInitializationDone;

    public List<ResourceType> resourceTypes = [];
    public List<TechType> techTypes = [];
    public List<ThingType> thingTypes = [];
    public List<GameMode> gameModes = [];
    public List<Race> races = [];
    public List<PlayerType> playerTypes = [];
    public List<Sprite?> steamAchievementIcons = [];
    public List<Race> racesRecommendedForAI = [];
    public List<ThingType> thingTypesInUiOrder = [];
    public List<ThingType> thingTypesForRankOrder = [];
    public List<TechType> techTypesInUiOrder = [];

    /// <summary>
    /// What new kinds take from the rest of the game. Set by the thing-kind step of the basic-content
    /// stage after the projectile and shadow looks are loaded and before the catalogue fills the kinds.
    /// </summary>
    public ThingTypeDefaults thingTypeDefaults = ThingTypeDefaults.WithoutLooks;

    /// <summary>A new kind with this database's defaults; the catalogue makes its slots with it.</summary>
    public ThingType NewThingType(int tid) => new(tid, thingTypeDefaults);
}
