namespace Glades.Core;

/// <summary>
/// The state of the running match that every machine of a network match holds alike: clocks, the
/// seed and the match generator, the player slots, the turn counters and the order history. The
/// match set-up resets it. The world and things folders add their registries beside it.
/// </summary>
public sealed partial class General
{
    /// <summary>Length of a game step in a network match, and of every step's turn.</summary>
    public const int NetworkStepLength = 16;

    /// <summary>Match time in ms, advanced only by game steps.</summary>
    public int levelDuration;

    /// <summary>
    /// A count of the writes of any circle's cool-down reductions (see <see cref="World.Circle.realCoolDownReductions"/>):
    /// a thing's step keeps its reduction while this count, its circle and its player stay. Derived, not state.
    /// </summary>
    public int coolDownReductionEdits;

    /// <summary>Match time since the last victory and loss test.</summary>
    public int slowTimer;
    public uint seed;

    /// <summary>The match generator: every random choice of the simulation.</summary>
    public RandomMT rnd = new(1);

    /// <summary>The last permanent id given to a thing: -1 at creation, 1 at match start.</summary>
    public int lastAssignedThingPermaId = -1;

    /// <summary>One start position per player slot, (-9999, -9999) until the map generation sets it.</summary>
    public List<V2Int> startPositions = [];

    /// <summary>Map generations rejected in a row for their paths.</summary>
    public int failedGenerationAttempts;

    /// <summary>The player slots of the match, in slot order.</summary>
    public List<Player> players = [];

    // Step and lockstep state.

    /// <summary>Length of a game step in ms.</summary>
    public int dTime;
    public int gameFrameTurnLength = NetworkStepLength;
    public int lockStepTurnLength;
    public int gameStepId;
    public int currentLockStepId;
    public int ordersListIsLockedForAMoment;

    /// <summary>The game step at whose end every circle is discovered, or -1 for none.</summary>
    public int discoverAllAtGameStep = -1;

    /// <summary>Every order handed to a turn in this match, in the order received; emptied only by the match set-up.</summary>
    public List<Order> orders = [];

    /// <summary>Orders that arrived while <see cref="orders"/> was being scanned; they join it after the scan.</summary>
    public List<Order?> ordersBacklog = [];

    // Split counters; set at creation and never reset between matches.
    public int lastOddOrEven;
    public int unEvenZeros;
    public int unEvenOnes;
}
