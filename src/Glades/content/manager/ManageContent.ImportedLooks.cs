using Glades.Platform.Graphics;

namespace Glades.Content;

// The shared looks that the picture imports load during start-up. Each stays empty when its file is
// missing; readers treat an empty look as "draw nothing".
public sealed partial class ManageContent
{
    // Projectile looks, loaded just before the catalogue is filled.
    public Sprite? arrowSprite;
    public Sprite? arrowCrossBowSprite;
    public Sprite? axeBigSprite;
    public Sprite? axeSmallSprite;
    public Sprite? arrowNecromancerSprite;
    public Sprite? arrowGenericMagic;
    public Sprite? arrowYellowMagic;
    public Sprite? arrowRedMagic;
    public Sprite? arrowHealerSprite;
    public Sprite? arrowPoisonSprite;
    public Sprite? arrowMermaidSpearSprite;
    public Sprite? arrowWizardSprite;

    // Shadows, loaded with the projectile looks: every kind's default shadow and the wide one some kinds name.
    public Sprite? shadowUnit;
    public Sprite? shadowWide;

    // The plain disc of a circle.
    public Sprite? circleBasicSprite;

    // Resource icons, copied into the resources' icons.
    public Sprite? iconWood;
    public Sprite? iconFood;
    public Sprite? iconGold;

    // One icon per player slot's faction.
    public Sprite? iconFactionMonsters;
    public Sprite? iconFactionKingdom;
    public Sprite? iconFactionBarbars;
    public Sprite? iconFactionBandits;
    public Sprite? iconFactionInvaders;
    public Sprite? iconFactionCult;
    public Sprite? iconFactionRebels;

    // Icons of the statistics rows.
    public Sprite? iconDamage;
    public Sprite? iconArmor;
    public Sprite? iconHp;
    public Sprite? iconXp;
    public Sprite? iconAbility;
    public Sprite? iconExtraLife;

    public Sprite? flagPoleWater;

    // Effect frames and their cumulative end times in milliseconds.
    public List<Sprite> flag = [];
    public List<Sprite> explosionSplash = [];
    public List<Sprite> explosionSplashSmall = [];
    public List<int> flagFrameEndTimes = [];
    public List<int> explosionSplashFrameEndTimes = [];
    public List<int> explosionSplashSmallFrameEndTimes = [];
    public List<int> flameFrameEndTimes = [];
    public List<int> freezeFrameEndTimes = [];
}
