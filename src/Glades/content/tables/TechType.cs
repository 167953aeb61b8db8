using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// A researchable upgrade that raises the damage or the armour of a group of thing kinds for the
/// player who researches it. Its id is its index in the technology list.
/// </summary>
public sealed class TechType
{
    /// <summary>Bonus types.</summary>
    public const int NoBonus = -1;
    public const int DamageBonus = 0;
    public const int ArmorBonus = 1;

    public int id;
    public string name;
    public string technicalName = "A tech";
    public string description;
    public Sprite? sprite;
    public int bonusType;
    public int appliesToGroup;
    public List<TechType> unlockRequirements = [];

    /// <summary>Price in each resource, indexed by resource id.</summary>
    public List<int> prices = [];
    public int armorBonus;

    /// <summary>Per-mille factor on the damage of every affected thing; the factors of several technologies multiply.</summary>
    public int damageFactor;
    public int regenFactor;
    public int coolDownFactor;
    public int profitFactor;
    public int speedFactor;
    public int terrainPenaltyFactor;
    public List<int> inButtonGroups = [];
    public float uiOrder;

    public TechType(
        int tid,
        string tname,
        string tdescription,
        Sprite? tsprite,
        int tbonusType,
        int tappliesToGroup,
        int tarmorBonus,
        int tdamageFactor,
        int tregenFactor,
        int tcoolDownFactor,
        int tprofitFactor,
        int tspeedFactor,
        int tterrainPenaltyFactor,
        float tuiOrder)
    {
        id = tid;
        name = tname;
        description = tdescription;
        sprite = tsprite;
        bonusType = tbonusType;
        appliesToGroup = tappliesToGroup;
        armorBonus = tarmorBonus;
        damageFactor = tdamageFactor;
        regenFactor = tregenFactor;
        coolDownFactor = tcoolDownFactor;
        profitFactor = tprofitFactor;
        speedFactor = tspeedFactor;
        terrainPenaltyFactor = tterrainPenaltyFactor;
        uiOrder = tuiOrder;
    }
}
