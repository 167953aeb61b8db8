using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Core;

/// <summary>
/// A playable race: its texts, start things, things given in newly taken circles, start resource
/// bonuses, recruit lists, per-mille economy factors, unlock criteria and start terrain. Its id is
/// its index in the race table; saves and network messages refer to it by id.
/// </summary>
public sealed class Race
{
    /// <summary>The name of the hidden race 0, which the picture import and the translation skip.</summary>
    public const string HiddenRaceName = "GhostRace";

    public int id;
    public string name = HiddenRaceName;
    public string technicalName = "";
    public string description = "";
    public string perkDescription = "";
    public int selectableByPlayer = 1;
    public Sprite? sprite;
    public int locked = 0;

    /// <summary>Codes of special rules; 1: idle workers turn into the kind given at the same index of <see cref="specialParameters"/>.</summary>
    public List<int> specials = [];
    public List<int> specialParameters = [];
    public List<ThingPack> startThings = [];
    public int newCircleThingsDescriptionSpeaksOfWaterOnly = 0;
    public List<ThingPack> newCircleThings = [];

    /// <summary>One entry per resource type, added to the starting amounts; may be negative.</summary>
    public List<int> startResourceBonuses = [];
    public List<ThingType> reqruitList = [];

    /// <summary>Every worker kind ever added to the recruit list, in the order added, duplicates kept.</summary>
    public List<ThingType> reqruitListWorkers = [];
    public int workSpeedFactor = 1000;
    public int killLootFactor = 1000;
    public int techPriceFactor = 1000;
    public int recommendedForAI = 0;
    public int unlockDifficultyId = -1;
    public int unlockMapSizeId = -1;
    public int unlockWinWithRaceId = -1;
    public string unLockDescription = "";
    public int startTerrainTypeId = 0;
    public int startsWithRandomRecruitsCount = 0;
    public List<ThingType> startsWithRandomRecruitsFromList = [];
    public Color32 color = Color32.White;

    /// <summary>The content database whose resource types size <see cref="startResourceBonuses"/>.</summary>
    public ManageContent manageContent;

    /// <summary>
    /// The device's local date, read when a seasonal kind is added to the recruit list; without one, seasonal
    /// kinds are refused.
    /// </summary>
    public IDateSource? dateSource;

    /// <summary>Needs the content database's resource types to exist already.</summary>
    public Race(int id, ManageContent manageContent)
    {
        this.id = id;
        this.manageContent = manageContent;
        for (var i = 0; i < manageContent.resourceTypes.Count; i++)
        {
            startResourceBonuses.Add(0);
        }
    }

    /// <summary>
    /// Appends a kind to the recruit list, and a worker kind to the worker list as well. A spell is refused
    /// with a logged error; a seasonal kind is added only inside its window at the current local date.
    /// A kind already listed is listed again.
    /// </summary>
    public void AddReqruitlist(ThingType t)
    {
        if (t.isSpell > 0)
        {
            Log.Error("Trying to add to reqruit list a spell: " + t.name);
            return;
        }

        if (SeasonalWindow.IsSeasonal(t))
        {
            if (dateSource == null)
            {
                Log.Error($"Race {id}: no date source to decide the seasonal kind \"{t.name}\"; not added");
                return;
            }

            if (!SeasonalWindow.Admits(t, dateSource.LocalNow))
            {
                return;
            }
        }

        reqruitList.Add(t);
        if (t.isWorker > 0)
        {
            reqruitListWorkers.Add(t);
        }
    }

    /// <summary>True when none of the three unlock criteria is set: any victory unlocks such a race.</summary>
    public bool HasNoUnlockCriterion => unlockDifficultyId == -1 && unlockMapSizeId == -1 && unlockWinWithRaceId == -1;

    /// <summary>
    /// Whether a victory meets one of the set unlock criteria: a reached difficulty level id (the larger of the
    /// difficulty and computer-difficulty ids) of at least <c>unlockDifficultyId</c>, the map size of index
    /// <c>unlockMapSizeId</c>, or the local player playing race <c>unlockWinWithRaceId</c>. A race without
    /// criteria meets none here; see <see cref="HasNoUnlockCriterion"/>.
    /// </summary>
    public bool MeetsUnlockCriterion(int reachedDifficultyId, int mapSizeId, int localRaceId) =>
        (unlockDifficultyId != -1 && unlockDifficultyId <= reachedDifficultyId)
        || (unlockMapSizeId != -1 && unlockMapSizeId == mapSizeId)
        || (unlockWinWithRaceId != -1 && unlockWinWithRaceId == localRaceId);

    public void AddStartThings(ThingPack p) => startThings.Add(p);

    public void AddNewCircleThings(ThingPack p) => newCircleThings.Add(p);

    /// <summary>One entry of the worker list drawn with the match generator (the controller's <c>rnd</c>).</summary>
    public ThingType? RandomWorkerType(RandomMT rnd) => RandomWorkerType(rnd.Range);

    /// <summary>
    /// One entry of the worker list, each entry equally likely (a kind listed twice is drawn twice as often).
    /// <paramref name="range"/> is the match generator's draw from lo (included) to hi (excluded); exactly one
    /// draw is made, also with a single entry. With an empty list nothing is drawn and the result is null.
    /// </summary>
    public ThingType? RandomWorkerType(Func<int, int, int> range)
    {
        if (reqruitListWorkers.Count == 0)
        {
            Log.Error($"Race {id} has no worker kind to draw");
            return null;
        }

        var index = range(0, reqruitListWorkers.Count);
        return index >= 0 && index < reqruitListWorkers.Count ? reqruitListWorkers[index] : reqruitListWorkers[0];
    }
}
