using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>What a thing kind is for the eye: decides its silhouette class and size.</summary>
public enum KindRole
{
    Worker,
    Soldier,
    Monster,
    Boss,
    Building,
    Tower,
    Wall,
    Resource,
    Pickup,
}

/// <summary>The drawing routine of a kind.</summary>
public enum Body
{
    Humanoid,
    Mermaid,
    Rider,
    Unicorn,
    Dragon,
    Ghost,
    Golem,
    Crawler,
    Blob,
    Frog,
    Fish,
    Boulder,
    Catapult,
    Tree,
    Bush,
    Gold,
    Gems,
    Crop,
    Rubble,
    Dummy,
    Box,
    ExtraLife,
    Mushroom,
    Storehouse,
    Barracks,
    ArcheryRange,
    Stable,
    Bank,
    NecroTower,
    WizardTower,
    Tower,
    GoblinHole,
    Ruins,
    Lair,
    Portal,
    University,
    Altar,
    Camp,
    Totem,
    Wall,
}

/// <summary>Head and headgear of a humanoid.</summary>
public enum Head
{
    Bare,
    Hair,
    Cap,
    Helmet,
    PlumeHelm,
    HornHelm,
    Hood,
    WizardHat,
    Crown,
    Pumpkin,
    PumpkinWizard,
    Skull,
    Goblin,
    GoblinCrown,
    Frog,
    FrogWitch,
    FurHood,
    Cyclops,
    Veil,
    Bandana,
    Elf,
}

/// <summary>What a humanoid holds.</summary>
public enum Weapon
{
    None,
    Claws,
    Pick,
    Sword,
    BigSword,
    Spear,
    Trident,
    Bow,
    LongBow,
    Crossbow,
    Staff,
    Axe,
    ThrowAxe,
    Hammer,
    Maul,
    Club,
}

/// <summary>
/// The look of one thing kind: silhouette, palette, gear and level. <see cref="Scale"/> scales the
/// kind's base picture size; <see cref="Variant"/> picks among the forms of one body (tree kinds,
/// crops, towers).
/// </summary>
public sealed record KindLook(string Name, KindRole Role, Body Body)
{
    public int Level { get; init; } = 1;

    public float Scale { get; init; } = 1f;

    public Color32 Main { get; init; } = Paint.Hex("8d6e4a");

    public Color32 Second { get; init; } = Paint.Hex("b9b9c2");

    public Color32 Skin { get; init; } = Paint.Hex("f1c27d");

    public Color32 Accent { get; init; } = Paint.Hex("e8bb07");

    public Color32 Hair { get; init; } = Paint.Hex("4a2e1a");

    public Head Head { get; init; } = Head.Bare;

    public Weapon Weapon { get; init; } = Weapon.None;

    public bool Shield { get; init; }

    public bool Cape { get; init; }

    public float Bulk { get; init; } = 1f;

    public int Variant { get; init; }

    /// <summary>The kind moves: it gets walking frames.</summary>
    public bool Mobile { get; init; }

    /// <summary>The kind attacks: it gets two attack frames.</summary>
    public bool Attacks { get; init; }

    /// <summary>
    /// The attack frame that deals the blow, as the kind's catalogue entry has it (frame 0 being the
    /// standing look): earlier frames wind up, later ones come back.
    /// </summary>
    public int BlowFrame { get; init; } = 2;

    /// <summary>The kind gets a look for water circles.</summary>
    public bool HasWaterLook { get; init; } = true;

    public bool IsBuilding => Role is KindRole.Building or KindRole.Tower or KindRole.Wall;
}
