using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// One round territory of the map: its geometry, connections and wall points, the things standing
/// in it with the per-player lists, ownership and strength, bonuses, discovery and respawn state.
/// Simulation state only; the drawings of a circle are a view that reads this state.
/// </summary>
public sealed partial class Circle
{
    /// <summary>Cells per side of the placement reservation grid.</summary>
    public const int ReservationsGridSizeDefault = 22;

    public int id;
    public Circle thisCircle;

    /// <summary>The centre, set by <see cref="Init"/> and never changed.</summary>
    public V2Int currentPos = V2Int.Zero();

    /// <summary>The corner of the circle's grid cell (centre minus half the pitch on both axes).</summary>
    public V2Int lowerLeftCornerPos = V2Int.Zero();

    /// <summary>
    /// This circle's half rectangle of each connection, parallel to <see cref="connectedCircles"/>: copies of the
    /// rectangles registered, written only by <see cref="AddConnectedCircle"/> and <see cref="ClearConnections"/>.
    /// </summary>
    private readonly List<RectInt> connectedCircleRects = [];

    /// <summary>This circle's narrow rectangle of each connection, parallel to <see cref="connectedCircles"/>, kept as the half ones are.</summary>
    private readonly List<RectInt> connectedCircleNarrowRects = [];

    /// <summary>The direction of each joined circle, parallel to <see cref="connectedCircles"/>, kept as the rectangles are.</summary>
    private readonly List<int> connectedCircleDirections = [];

    /// <summary>The disc's boxes clear of connections, for the area test; derived from the centre, size and rectangles.</summary>
    private DiscCoreBoxes discCore;

    /// <summary>Every thing standing in the circle, in the order of arrival.</summary>
    public List<Thing> things = [];

    /// <summary>One entry per player slot, indexed by player id.</summary>
    public List<CirclePlayerList> circlePlayerLists = [];

    public int ownerCombinedAIValue;
    public int ownerCombinedAIValueWithoutCapturables;

    /// <summary>Exactly four after <see cref="Init"/>; index = direction.</summary>
    public List<WallPoint> wallPoints = [];

    public int shortTimer;
    public int shortTimerDuration;
    public int[,] reservations = new int[0, 0];
    public List<V2Int> reservationsValidNodes = [];
    public int reservationsGridSize;
    public int totalHarvestEffort;
    public int reservationsOffX;
    public int reservationsOffy;
    public int unsharedAiValueBudget;
    public int aiValueBudgetSharingRoundsDone;

    /// <summary>Per player id: health-regeneration factor (per mille) for that player's things here.</summary>
    public List<int> realRegenFactors = [];

    /// <summary>
    /// Per player id: cool-down factor (per mille) for that player's things here. Its writers are the set-up's list
    /// (the constructor), <see cref="RefreshWithTerrainType"/> and <see cref="RefreshCircleBonuses"/>, and each raises
    /// <see cref="General.coolDownReductionEdits"/>, which the things' step keeps its lookup by.
    /// </summary>
    public readonly List<int> realCoolDownReductions = [];

    public General general;
    public ManageContent manageContent;

    public int isVisible;
    public int contentIsCreated;
    public int reUnDiscoverTimer;

    /// <summary>The joined circles in the order the connections were registered.</summary>
    public List<Circle> connectedCircles = [];

    /// <summary>The direction of each joined circle, parallel to <see cref="connectedCircles"/>.</summary>
    public IReadOnlyList<int> ConnectionDirections => connectedCircleDirections;

    public List<Connection> connections = [];

    /// <summary>The circle's terrain; its setter counts the change in <see cref="SpeedInputEdits"/>, as the things' speed reads it.</summary>
    public TerrainType? terrainType { get; set => SpeedInputEdits.Set(ref field, value); }

    public int difficulty;
    public int richness;

    /// <summary>The slot holding the circle; none only between creation and <see cref="Init"/>.</summary>
    public Player? owner;

    public int hasEverBeenDiscovered;

    /// <summary>Per kind id: how many things of the kind the circle keeps respawning.</summary>
    public List<int> maxThingsToSpawn = [];

    /// <summary>Per kind id: time left until the next respawn of the kind (ms).</summary>
    public List<int> thingsToSpawnCooldowns = [];

    /// <summary>Per player id: the player has held the circle at some time.</summary>
    public List<int> hasBeenOwnedByPlayers = [];

    /// <summary>Per player id: match time at which the player last fought here (ms).</summary>
    public List<int> aiLastBattleEndedMoments = [];

    /// <summary>
    /// A new circle of the controller's match: the per-player lists get one entry per existing
    /// player, so the match's players must exist first. Nothing else is valid before <see cref="Init"/>.
    /// </summary>
    public Circle(General tgeneral)
    {
        thisCircle = this;
        general = tgeneral;
        manageContent = tgeneral.manageContent;
        isVisible = 0;
        contentIsCreated = 0;
        reUnDiscoverTimer = -999;
        for (var i = 0; i < general.playersNr; i++)
        {
            hasBeenOwnedByPlayers.Add(0);
        }

        hasEverBeenDiscovered = 0;
        shortTimer = 1000;
        shortTimerDuration = 2000;
        reservationsGridSize = ReservationsGridSizeDefault;
        reservationsOffX = 250;
        reservationsOffy = 500;
        foreach (var _ in general.players)
        {
            realRegenFactors.Add(1000);
            realCoolDownReductions.Add(1000);
            general.coolDownReductionEdits++;
            aiLastBattleEndedMoments.Add(0);
            circlePlayerLists.Add(new CirclePlayerList());
        }
    }

    /// <summary>Places the circle: centre, wall points, the monsters player as owner, terrain and spawn lists.</summary>
    public void Init(int tid, int xx, int yy, TerrainType? tterrainType, int tdifficulty, int trichness)
    {
        id = tid;
        currentPos = new V2Int(xx, yy);
        terrainType = tterrainType;
        richness = trichness;
        difficulty = tdifficulty;
        var half = IntMath.Div(general.circleSizeInNodes, 2) + general.halfConnectionLength;
        lowerLeftCornerPos = new V2Int(xx - half, yy - half);

        wallPoints.Clear();
        for (var direction = 0; direction < 4; direction++)
        {
            wallPoints.Add(new WallPoint(this, direction));
        }

        var monsters = general.monstersId >= 0 && general.monstersId < general.players.Count ? general.players[general.monstersId] : null;
        if (monsters == null)
        {
            Platform.Log.Warning("Circle " + tid + " init: no monsters player; the circle starts without owner");
        }
        else
        {
            RefreshOwnerAndTheAIValue(monsters);
        }

        RefreshWithTerrainType();
        UnDiscover();

        maxThingsToSpawn.Clear();
        thingsToSpawnCooldowns.Clear();
        foreach (var kind in manageContent.thingTypes)
        {
            maxThingsToSpawn.Add(0);
            thingsToSpawnCooldowns.Add(kind == null || kind.IsEmptySlot ? -1 : kind.reSpawnDelay);
        }

        unsharedAiValueBudget = 0;
        aiValueBudgetSharingRoundsDone = 0;
    }

    /// <summary>Resets the per-player bonus lists to none; the terrain's drawings belong to the circle's view.</summary>
    public void RefreshWithTerrainType()
    {
        for (var i = 0; i < realRegenFactors.Count; i++)
        {
            realRegenFactors[i] = 1000;
        }

        for (var i = 0; i < realCoolDownReductions.Count; i++)
        {
            realCoolDownReductions[i] = 1000;
            general.coolDownReductionEdits++;
        }
    }

    public override string ToString() => "Circle " + id + " at " + currentPos.ToStringCustom();
}
