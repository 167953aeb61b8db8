/*
 * Sets up a player slot from its number and keeps its stocks, counters and locks during the match.
 * The constructor first writes neutral defaults, then lets the slot's role override some of them,
 * and last sizes the per-type lists from the content database. Those lists run parallel to the
 * content tables, so a resource, thing or technology id serves directly as the index. GainResource
 * is the way income enters the stocks, and both digest methods hand over to the State table, which
 * decides which fields are written and in what order.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Core;

/// <summary>
/// One of the eight player slots of a match. The slot number fixes the role: 0 to 3 are the passive
/// factions of the neutral world, 4 to 7 the active slots of the local player, computer opponents
/// and a network opponent. Lists of world objects (things, circles, the synchronised selection,
/// checksums, saved paths) are added by the subsystems that own those objects.
/// </summary>
public sealed partial class Player : IDigestWritable
{
    public const int Monsters = 0;
    public const int Kingdom = 1;
    public const int Barbarians = 2;
    public const int Bandits = 3;

    public ColorF color;
    public readonly int id;
    public Sprite? badge;
    public int strategyId;
    public int isVisible;
    public int canDiscover;
    public int minSpawnDistanceFromStart;
    public List<int> thingsOfType = [];
    /// <summary>
    /// The constructor leaves this 0 for every slot. While it is 0 or less, GainResource treats the
    /// slot as a computer player and may scale its income.
    /// </summary>
    public int isHumanPlayer;
    public int netPlayerNetid;
    public int playerScriptIgnoreOrdersUntilGameStep;
    public Sprite? icon;
    public General general;
    public ManageContent manageContent;
    public List<int> thingTypeHasBeenBuilt = [];
    public List<int> thingTypeIsLocked = [];
    public List<int> techTypeIsLocked = [];
    public PlayerType? playerType;
    public Race? race;
    public int levelsGainedEver;
    public List<int> resources = [];
    public List<int> resourcesHarvestedEver = [];
    public List<int> thingsOfTypeCreatedEver = [];
    public List<int> thingsOfTypeFraggedEver = [];
    public List<int> techTypeIsResearched = [];

    /// <summary>Creates slot <paramref name="tid"/> of the controller's match.</summary>
    public Player(int tid, General general)
    {
        this.general = general;
        // The content tables must be filled before a player is built: the lists below get their
        // length from them here, once.
        manageContent = general.manageContent;
        id = tid;
        isHumanPlayer = 0;
        netPlayerNetid = -1;
        strategyId = 0;
        isVisible = 0;
        canDiscover = 0;
        minSpawnDistanceFromStart = -1;
        playerScriptIgnoreOrdersUntilGameStep = -1;
        // Kept only by a slot number outside 0 to 7; the valid roles each set their own race.
        race = RaceAt(0);
        playerType = tid >= 0 && tid < manageContent.playerTypes.Count ? manageContent.playerTypes[tid] : null;

        // Must follow the defaults above, since the role overwrites them: set afterwards, they
        // would erase slot 2's spawn distance and the net ids of slots 4 to 7.
        ApplySlotRole(tid);

        var colors = general.services.manageUI.playerColors;
        color = id >= 0 && id < colors.Count ? colors[id] : ColorF.White;
        levelsGainedEver = 0;

        for (var i = 0; i < manageContent.resourceTypes.Count; i++)
        {
            resources.Add(0);
            resourcesHarvestedEver.Add(0);
        }

        // Without resource types the error is logged and construction goes on; GainResource then
        // refuses every id.
        if (resources.Count <= 0)
        {
            Log.Error("player.resources.count <= 0");
        }
        else
        {
            // Start stock goes into resources only, so resourcesHarvestedEver still begins at 0.
            SetStartStock(0, general.startWood);
            SetStartStock(1, general.startFood);
            SetStartStock(2, general.startGold);
        }

        foreach (var kind in manageContent.thingTypes)
        {
            thingsOfType.Add(0);
            thingsOfTypeCreatedEver.Add(0);
            thingsOfTypeFraggedEver.Add(0);
            thingTypeHasBeenBuilt.Add(0);
            // A kind with at least one unlock requirement starts locked, one without is available
            // at once; technologies follow the same rule below.
            thingTypeIsLocked.Add(kind.unlockRequirements.Count > 0 ? 1 : 0);
        }

        foreach (var tech in manageContent.techTypes)
        {
            techTypeIsResearched.Add(0);
            techTypeIsLocked.Add(tech.unlockRequirements.Count > 0 ? 1 : 0);
        }
    }

    /// <summary>
    /// Adds a harvested, earned or looted amount. Computer players in the versus-computers mode get
    /// it scaled by their difficulty's income factor (clamped to 1000..5000 per mille).
    /// </summary>
    public void GainResource(int resourceTypeId, int tamount)
    {
        if (resourceTypeId < 0 || resourceTypeId >= resources.Count)
        {
            Log.Warning("GainResource: resource id " + resourceTypeId + " out of range for player " + id);
            return;
        }

        var amount = tamount;
        if (isHumanPlayer <= 0 && general.IsGameModeVersusComputers())
        {
            // The clamp means a factor below 1000 never reduces income: 800 counts as 1000.
            var f = Math.Clamp(general.AiIncomeFactor(), 1000, 5000);
            if (f != 1000)
            {
                // Multiplied before dividing to keep the fraction, then truncated: 33 at factor
                // 1500 gives 49500 / 1000 = 49. A factor of 1000 skips this step, so large amounts
                // are not exposed to a needless overflow of the product.
                amount = IntMath.Div(unchecked(tamount * f), 1000);
            }
        }

        resources[resourceTypeId] = unchecked(resources[resourceTypeId] + amount);
        // The lifetime total grows by the scaled amount, not by the amount passed in.
        resourcesHarvestedEver[resourceTypeId] = unchecked(resourcesHarvestedEver[resourceTypeId] + amount);
    }

    /// <summary>
    /// A new field reaches the digest only through an entry in the State table.
    /// </summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    /// <summary>This machine's values of the slot: the test script's wait and the step checksums, kept for the local player only.</summary>
    public void WriteLocalDigest(IDigestSink sink) => State.WriteLocal(this, sink);

    private void ApplySlotRole(int tid)
    {
        switch (tid)
        {
            case Monsters:
                SetRole(2, manageContent.iconFactionMonsters, RaceAt(0), 0, -1);
                break;
            case Kingdom:
                SetRole(2, manageContent.iconFactionKingdom, RaceAt(0), 0, -1);
                break;
            case Barbarians:
                SetRole(1, manageContent.iconFactionBarbars, RaceAt(0), 0, -1);
                // 2.2 times the circle size in integer arithmetic: 11 nodes give 24200 / 1000 =
                // 24. The other slots keep -1.
                minSpawnDistanceFromStart = IntMath.Div(unchecked(general.circleSizeInNodes * 2200), 1000);
                break;
            case Bandits:
                SetRole(2, manageContent.iconFactionBandits, RaceAt(0), 0, -1);
                break;
            case 4:
                // Active slots may discover and get net ids 1 to 4, the slot number minus 3; the
                // passive slots above have -1.
                SetRole(3, manageContent.iconFactionKingdom, RaceAt(1), 1, 1);
                break;
            case 5:
                SetRole(3, manageContent.iconFactionInvaders, RaceAt(3), 1, 2);
                ShowWhenDebuggingAIs();
                break;
            case 6:
                SetRole(3, manageContent.iconFactionCult, RaceAt(2), 1, 3);
                ShowWhenDebuggingAIs();
                break;
            case 7:
                SetRole(3, manageContent.iconFactionRebels, RaceAt(1), 1, 4);
                ShowWhenDebuggingAIs();
                break;
            // An unknown slot number is only warned about; the slot still gets an icon and keeps
            // the constructor's defaults for race, discovery and net id.
            default:
                Log.Warning("Player " + tid + " id invalid: " + id);
                icon = manageContent.iconFactionMonsters;
                strategyId = 0;
                break;
        }
    }

    private void SetRole(int strategy, Sprite? factionIcon, Race? slotRace, int discovers, int netId)
    {
        strategyId = strategy;
        icon = factionIcon;
        race = slotRace;
        canDiscover = discovers;
        netPlayerNetid = netId;
    }

    private void ShowWhenDebuggingAIs()
    {
        // Called for slots 5 to 7 only; with any value but 1 they keep the default of not visible.
        if (general.debugShowAIs == 1)
        {
            isVisible = 1;
        }
    }

    private void SetStartStock(int resourceId, int amount)
    {
        // A content set with fewer than three resource types simply drops the start amounts it has
        // no entry for.
        if (resourceId < resources.Count)
        {
            resources[resourceId] = amount;
        }
    }

    /// <summary>
    /// An index past the table falls back to race 0, and an empty table gives null. With two races,
    /// slot 5 asks for race 3 and gets race 0. The index must not be negative.
    /// </summary>
    private Race? RaceAt(int index) =>
        index < manageContent.races.Count ? manageContent.races[index] : (manageContent.races.Count > 0 ? manageContent.races[0] : null);
}
