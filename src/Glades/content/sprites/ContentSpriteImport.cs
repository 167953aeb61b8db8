using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// The picture steps of start-up other than the thing kinds: projectiles and shadows, terrains and
/// props, the pictures of hunts, races and modes, and the icons and effect frames. Each returns
/// the loaded pictures for the content database to store; graphics levels are applied as the
/// start-up stages apply them.
/// </summary>
public sealed class ContentSpriteImport
{
    private const float C = 0.5f;
    private readonly SpriteLoader loader;

    public ContentSpriteImport(SpriteLoader loader)
    {
        this.loader = loader;
    }

    /// <summary>Projectile and shadow looks; loaded at every graphics level.</summary>
    public ProjectileSprites ImportProjectiles() => new()
    {
        arrowSprite = Load("projectiles/arrow"),
        arrowCrossBowSprite = Load("projectiles/arrow_crossbow"),
        arrowGenericMagic = Load("projectiles/arrow_generic_magic"),
        arrowYellowMagic = Load("projectiles/arrow_yellow_magic"),
        arrowRedMagic = Load("projectiles/arrow_red_magic"),
        arrowHealerSprite = Load("projectiles/arrow_healer"),
        arrowPoisonSprite = Load("projectiles/arrow_poison"),
        arrowMermaidSpearSprite = Load("projectiles/arrow_mermaid_spear"),
        axeBigSprite = Load("projectiles/axe_big"),
        axeSmallSprite = Load("projectiles/axe_small"),
        arrowWizardSprite = Load("projectiles/arrow_wizard"),
        arrowNecromancerSprite = Load("projectiles/arrow_necromancer"),
        shadowUnit = Load("shadow_unit"),
        shadowWide = Load("shadow_wide"),
    };

    /// <summary>The plain circle disc.</summary>
    public Sprite? ImportCircleBasicSprite() => Load("terrain/sunny_forest");

    /// <summary>The disc, base, detail and bridge pictures of a terrain's sprite set.</summary>
    public TerrainSprites ImportTerrain(string technicalName)
    {
        var b = "terrain/" + technicalName;
        return new TerrainSprites
        {
            sprite0 = Load(b + "_bridge_right"),
            sprite0Base = Load(b + "_bridge_base_right"),
            sprite1 = Load(b + "_bridge_up"),
            sprite1Base = Load(b + "_bridge_base_down"),
            sprite4 = Load(b),
            spriteBase = Load(b + "_base"),
            spriteCircleDetail = Load(b + "_circledetail"),
        };
    }

    /// <summary>Every variant of a prop kind with its measures.</summary>
    public PropSprites ImportProp(string mainFolderName, string technicalName, float pivotX, float pivotY) =>
        PropSprites.Measure(loader.LoadImgResourcesAll("terrain/props/" + mainFolderName + "/" + technicalName + "/", pivotX, pivotY));

    /// <summary>A menu picture (hunt, race or game mode); a missing one is logged as a warning.</summary>
    public Sprite? ImportPicture(string path)
    {
        var s = Load(path);
        if (s == null)
        {
            Log.Warning("Sprite " + path + " null");
        }

        return s;
    }

    public static string HuntPicturePath(string huntTechnicalName) => "ui/huntable/" + huntTechnicalName;

    public static string RacePicturePath(string raceTechnicalName) => "ui/" + raceTechnicalName;

    public static string GameModePicturePath(string modeTechnicalName) => "ui/" + modeTechnicalName;

    public static string AchievementIconPath(string iconName) => "achievements/" + iconName;

    /// <summary>Icons, the water flag pole, the flag and splash frames and every effect timing.</summary>
    public EffectSprites ImportIconsAndEffects()
    {
        var e = new EffectSprites
        {
            iconWood = Load("ui/icon_wood"),
            iconFood = Load("ui/icon_food"),
            iconGold = Load("ui/icon_gold"),
            iconFactionBandits = Load("ui/icon_faction_bandits_64"),
            iconFactionBarbars = Load("ui/icon_faction_barbars_64"),
            iconFactionCult = Load("ui/icon_faction_cult_64"),
            iconFactionInvaders = Load("ui/icon_faction_invaders_64"),
            iconFactionKingdom = Load("ui/icon_faction_kingdom_64"),
            iconFactionMonsters = Load("ui/icon_faction_monsters_64"),
            iconFactionRebels = Load("ui/icon_faction_rebels_64"),
            iconDamage = Load("ui/icon_damage"),
            iconArmor = Load("ui/icon_armor"),
            iconHp = Load("ui/icon_hp"),
            iconXp = Load("ui/icon_xp"),
            iconAbility = Load("ui/icon_ability"),
            iconExtraLife = Load("ui/icon_extra_life"),
            flagPoleWater = loader.LoadImg("water/flag_pole", null, C, 0f),
        };
        if (e.flagPoleWater == null)
        {
            Log.Info("Flagpolewater image loading: null");
        }

        e.flag = loader.LoadListOfSprites("ingame_extras", "flag", C, C, 4, 10);
        if (e.flag == null)
        {
            Log.Info("Flag images null");
        }

        e.flagFrameEndTimes = SpriteLoader.CreateUniformFrameEndTimes(100);
        e.explosionSplash = loader.LoadListOfSprites("ingame_extras", "explosion_splash", C, C, 4, 8);
        e.explosionSplashFrameEndTimes = SpriteLoader.CreateUniformFrameEndTimes(50);
        e.explosionSplashSmall = loader.LoadListOfSprites("ingame_extras", "explosion_splash_small", C, 0.35f, 4, 8);
        e.explosionSplashSmallFrameEndTimes = SpriteLoader.CreateUniformFrameEndTimes(50);
        e.flameFrameEndTimes = SpriteLoader.CreateUniformFrameEndTimes(40);
        e.freezeFrameEndTimes = SpriteLoader.CreateUniformFrameEndTimes(80);
        return e;
    }

    private Sprite? Load(string path) => loader.LoadImg(path, null, C, C);
}
