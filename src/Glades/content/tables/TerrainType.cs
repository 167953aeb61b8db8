using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// The terrain of a circle: movement and regeneration factors, land or water, poison, the hints the
/// computer opponents read, its spawn sets of thing kinds and its prop kinds by category. The four
/// spawn-set lists run in parallel: entry i of each describes set i.
/// </summary>
public sealed class TerrainType
{
    public int id;
    public string name = "A terrain";
    public string technicalName = "TECHNAME_MISSING";
    public ColorF color = ColorF.Grey;
    public ColorF colorDarker = new(0f, 0f, 0f);
    public int nativeSpeedFactor { get; set => SpeedInputEdits.Set(ref field, value); } = 1000;

    public int penaltySpeedFactor { get; set => SpeedInputEdits.Set(ref field, value); } = 300;

    public int regenFactor = 1000;
    public int coolDownFactor = 1000;
    public int isWater { get; set => SpeedInputEdits.Set(ref field, value); } = 0;

    public int isGround { get; set => SpeedInputEdits.Set(ref field, value); } = 1;

    public int canBeAiStart = 1;
    public int onlyBossCircles = 0;
    public int aiFaction = 0;
    public int minCircleDifficultyToSpawnIn = 0;
    public int rarity = 0;
    public int aiIdealWorkerCount = 7;
    public int aiFoodPotency = 1;
    public int poisonDps = 0;
    public int poisonDuration = -1;
    public int everyBodySleepsInitially = 0;
    public int ambientSoundType = 0;
    public Sprite? sprite0;
    public Sprite? sprite0Base;
    public Sprite? sprite1;
    public Sprite? sprite1Base;
    public Sprite? sprite4;
    public Sprite? spriteBase;
    public Sprite? spriteCircleDetail;
    public List<ThingType> thingTypes = [];
    public List<int> thingTypeCountMin = [];
    public List<int> thingTypeCountMax = [];
    public List<int> thingTypeRarityOnThisTerrain = [];
    public List<PropType> propTypesSpot = [];
    public List<PropType> propTypesUltraCommon = [];
    public List<PropType> propTypesCommon = [];
    public List<PropType> propTypesCommonStanding = [];
    public List<PropType> propTypesRare = [];
    public List<PropType> propTypesRareStanding = [];
    public int rarePropsMax = 1;
    public int rareStandingPropsMin = 0;
    public int rareStandingPropsMax = 1;

    public TerrainType(int tid) => id = tid;

    /// <summary>The prop list of a category (0 spots to 5 rare standing), or null for any other number.</summary>
    public List<PropType>? PropList(int category) => category switch
    {
        0 => propTypesSpot,
        1 => propTypesUltraCommon,
        2 => propTypesCommon,
        3 => propTypesCommonStanding,
        4 => propTypesRare,
        5 => propTypesRareStanding,
        _ => null,
    };
}
