namespace Glades.Content;

/// <summary>One terrain as written in "terrains.json"; a missing member keeps the terrain's default.</summary>
public sealed class TerrainRow
{
    public int id = -1;
    public string name = "A terrain";
    public string technicalName = "TECHNAME_MISSING";
    public string color = "7f7f7f";
    public int ambientSoundType;
    public int nativeSpeedFactor = 1000;
    public int penaltySpeedFactor = 300;
    public int regenFactor = 1000;
    public int coolDownFactor = 1000;
    public int isWater;
    public int isGround = 1;
    public int canBeAiStart = 1;
    public int onlyBossCircles;
    public int aiFaction;
    public int minCircleDifficultyToSpawnIn;
    public int rarity;
    public int aiIdealWorkerCount = 7;
    public int aiFoodPotency = 1;
    public int poisonDps;
    public int poisonDuration = -1;
    public int everyBodySleepsInitially;
    public int rarePropsMax = 1;
    public int rareStandingPropsMin;
    public int rareStandingPropsMax = 1;
    public List<SpawnSetRow?>? spawnSets;
}

/// <summary>One spawn set of a terrain: a kind (by id, with its key for checking), a count range and a rarity.</summary>
public sealed class SpawnSetRow
{
    public int kind = -1;
    public string technicalName = "";
    public int countMin;
    public int countMax;
    public int rarity = 1000;
}

/// <summary>The whole of "terrains.json".</summary>
public sealed class TerrainFile
{
    public const string FileName = "terrains.json";

    public List<TerrainRow?>? terrains;
}
