namespace Glades.Content;

/// <summary>
/// One race as written in "races.json". <c>recruitList</c> follows the common list, or replaces it when
/// <c>replacesRecruitList</c> is 1; <c>startBonusesMakeStorehousePrice</c> 1 computes the start bonuses so that
/// the start amounts become the storehouse's price.
/// </summary>
public sealed class RaceRow
{
    public int id = -1;
    public string name = "GhostRace";
    public string technicalName = "";
    public string description = "";
    public int locked;
    public int recommendedForAI = 1;
    public int selectableByPlayer = 1;
    public List<int>? startResourceBonuses;
    public int startBonusesMakeStorehousePrice;
    public int workSpeedFactor = 1000;
    public int killLootFactor = 1000;
    public int techPriceFactor = 1000;
    public int unlockDifficultyId = -1;
    public int unlockMapSizeId = -1;
    public int unlockWinWithRaceId = -1;
    public int startTerrainTypeId;
    public int newCircleThingsDescriptionSpeaksOfWaterOnly;
    public List<int>? specials;
    public List<int>? specialParameters;
    public int startsWithRandomRecruitsCount;
    public List<PackRow?>? startThings;
    public List<PackRow?>? newCircleThings;
    public int replacesRecruitList;
    public List<KindRef?>? recruitList;

    /// <summary>Kinds kept out of the pool of random start recruits, which is otherwise the recruit list without buildings and workers.</summary>
    public List<KindRef?>? randomRecruitPoolExcludes;
}

/// <summary>A thing kind by id, with its key so that the data can be checked against the catalogue.</summary>
public sealed class KindRef
{
    public int kind = -1;
    public string technicalName = "";
}

/// <summary>A pack of things of one kind: <c>count</c> of them.</summary>
public sealed class PackRow
{
    public int kind = -1;
    public string technicalName = "";
    public int count;
}

/// <summary>The whole of "races.json".</summary>
public sealed class RaceFile
{
    public const string FileName = "races.json";

    public List<KindRef?>? commonRecruitList;
    public List<RaceRow?>? races;
}
