/*
 * Connects the content start-up to the sprite imports. Plug only stores one delegate per step in
 * the database's stages; the start-up decides when each runs. SupplySceneLooks finds its fields by
 * reflection and their paths through SceneLookPaths, while the other steps get a holder object
 * from an import and copy it by hand, so a new look there needs a field in the holder and an
 * assignment here. The steps share one SpriteLoader and write straight into the database and its
 * kinds.
 */
using System.Numerics;
using System.Reflection;
using Glades.Core;
using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// Plugs the picture steps into the content start-up: the scene-supplied looks (stage 0), the
/// projectile and shadow looks (before the kinds), and the thing, terrain, menu-picture and icon
/// imports (stages 2 to 5), all read from one sprite source.
/// </summary>
public static class LooksStartup
{
    /// <summary>
    /// Matches fields declared exactly as Sprite, so sprite lists and properties are left out.
    /// Reflection promises no order, and the ordinal sort makes the loading order the same on each
    /// run.
    /// </summary>
    private static readonly FieldInfo[] SpriteFields = [.. typeof(ManageContent)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(Sprite))
        .OrderBy(f => f.Name, StringComparer.Ordinal)];

    /// <param name="mg">The database whose start-up runs the steps.</param>
    /// <param name="source">Where pictures come from: the headless source or the generating one.</param>
    /// <param name="graphicsLevel">The match controller's graphics loading level; 1 when none is given.</param>
    public static void Plug(ManageContent mg, ISpriteSource source, Func<int>? graphicsLevel = null)
    {
        var loader = new SpriteLoader(source);
        // Kept as a function so that the level is read when a step runs, not when Plug is called.
        // The default of 1 passes both the "below 1" and the "below 0" checks further down.
        var level = graphicsLevel ?? (() => 1);
        var stages = mg.Stages;
        stages.SupplySceneLooks = c => SupplySceneLooks(c, loader);
        stages.LoadProjectileAndShadowLooks = c => LoadProjectileAndShadowLooks(c, new ContentSpriteImport(loader));
        stages.ImportThingImages = c => ImportThingImages(c, new ThingSpriteImport(loader), level());
        stages.ImportTerrainImages = c => ImportTerrainImages(c, new ContentSpriteImport(loader), level());
        stages.ImportMonsterHuntRaceGamemodeImages = c => ImportMenuPictures(c, new ContentSpriteImport(loader), level());
        stages.ImportIconAndMiscImages = c => ImportIcons(c, new ContentSpriteImport(loader), level());
    }

    /// <summary>The single-picture loader the achievement icons are read with (centred, no default).</summary>
    public static Func<string, Sprite?> PictureLoader(ISpriteSource source)
    {
        // Made once and captured, so repeated calls of the returned function go through the same
        // loader.
        var loader = new SpriteLoader(source);
        return path => loader.LoadImg(path, null, 0.5f, 0.5f);
    }

    /// <summary>
    /// The field's name is the key to its picture: renaming a database field without changing
    /// SceneLookPaths leaves it unset, with no error.
    /// </summary>
    public static void SupplySceneLooks(ManageContent mg, SpriteLoader loader)
    {
        foreach (var f in SpriteFields)
        {
            var path = SceneLookPaths.PathOf(f.Name);
            // Fields filled by other steps, such as arrowSprite or iconWood, have no scene path
            // and keep their value here.
            if (path != null)
            {
                // A vertical pivot of 0 puts a kind's origin at its feet, while 0.5 centres the
                // other looks; the horizontal pivot is the middle for both.
                f.SetValue(mg, loader.LoadImg(path, null, 0.5f, SceneLookPaths.IsKindLook(f.Name) ? 0f : 0.5f));
            }
        }
    }

    /// <summary>
    /// Assigns whatever the import returned, null included, and depends on no graphics level.
    /// arrowCatapult and arrowBanter are absent because their paths are in SceneLookPaths.
    /// </summary>
    public static void LoadProjectileAndShadowLooks(ManageContent mg, ContentSpriteImport import)
    {
        var p = import.ImportProjectiles();
        mg.arrowSprite = p.arrowSprite;
        mg.arrowCrossBowSprite = p.arrowCrossBowSprite;
        mg.arrowGenericMagic = p.arrowGenericMagic;
        mg.arrowYellowMagic = p.arrowYellowMagic;
        mg.arrowRedMagic = p.arrowRedMagic;
        mg.arrowHealerSprite = p.arrowHealerSprite;
        mg.arrowPoisonSprite = p.arrowPoisonSprite;
        mg.arrowMermaidSpearSprite = p.arrowMermaidSpearSprite;
        mg.axeBigSprite = p.axeBigSprite;
        mg.axeSmallSprite = p.axeSmallSprite;
        mg.arrowWizardSprite = p.arrowWizardSprite;
        mg.arrowNecromancerSprite = p.arrowNecromancerSprite;
        mg.shadowUnit = p.shadowUnit;
        mg.shadowWide = p.shadowWide;
    }

    /// <summary>Both passes of the thing-kind import: pictures and frames, then the attack-frame timing.</summary>
    public static void ImportThingImages(ManageContent mg, ThingSpriteImport import, int level)
    {
        // The level is not tested here, unlike in the later steps, but handed to the import for
        // each kind.
        foreach (var t in mg.thingTypes)
        {
            if (t.name == ThingType.EmptySlotName)
            {
                continue;
            }

            // The import works on a copy that starts with the looks the kind already has, so a
            // picture it leaves alone comes back as it was.
            var k = ToLooks(t);
            import.Import(k, t.name, level);
            FromLooks(k, t);
        }

        // Needs the frame counts that the first pass stored. Kinds whose attack list is null or
        // empty keep their cooldown.
        foreach (var t in mg.thingTypes)
        {
            if (t.spritesAttacking is { Count: >= 1 } frames)
            {
                // The result is added, not assigned, so running this step again on the same
                // database would add to the cooldown a second time.
                t.firstAttackCoolDown += AttackFrameTiming.Apply(t.attackAnimationFrameDurations, t.coolDown, frames.Count, t.actualAttackFrame);
            }
        }
    }

    /// <summary>
    /// Needs level 1 or more, while menu pictures and icons need only 0: at level 0 those are still
    /// imported, but terrain, props and the basic circle are not.
    /// </summary>
    public static void ImportTerrainImages(ManageContent mg, ContentSpriteImport import, int level)
    {
        if (level < 1)
        {
            return;
        }

        mg.circleBasicSprite = import.ImportCircleBasicSprite();
        foreach (var t in mg.terrainTypes)
        {
            // This name marks an entry to leave as it is; the match is exact.
            if (t.name == "A terrain")
            {
                continue;
            }

            var s = import.ImportTerrain(t.technicalName);
            t.sprite0 = s.sprite0;
            t.sprite0Base = s.sprite0Base;
            t.sprite1 = s.sprite1;
            t.sprite1Base = s.sprite1Base;
            t.sprite4 = s.sprite4;
            t.spriteBase = s.spriteBase;
            t.spriteCircleDetail = s.spriteCircleDetail;
        }

        foreach (var p in mg.propTypes)
        {
            // Without a technical name there is no picture to look for, so the prop keeps its
            // lists and sorting order.
            if (p.technicalName.Length == 0)
            {
                continue;
            }

            var s = import.ImportProp(p.mainFolderName, p.technicalName, p.pivotX, p.pivotY);
            // Sprites, dimensions and radiuses are parallel lists: one index describes one variant
            // in all three, so they must grow together. They are appended to, and a second run
            // would store each variant twice.
            p.sprites.AddRange(s.sprites);
            foreach (var (w, h) in s.dimensions)
            {
                p.dimensions.Add(new V2Int(w, h));
            }

            p.radiuses.AddRange(s.radiuses);
            // Null means that no variant was found, and the prop's own order stays. Otherwise the
            // last variant decides: a height of 65 gives −32, because the halving drops the
            // fraction.
            if (s.sortingOrder is { } order)
            {
                p.sortingOrder = order;
            }
        }
    }

    /// <summary>
    /// Each of the three loops has its own test for entries without a picture: a placeholder name,
    /// the hidden race's name, or an empty name. Skipped entries keep their sprite.
    /// </summary>
    public static void ImportMenuPictures(ManageContent mg, ContentSpriteImport import, int level)
    {
        if (level < 0)
        {
            return;
        }

        foreach (var h in mg.monsterHuntTypes)
        {
            if (h.name != MonsterHuntTable.PlaceholderName)
            {
                h.sprite = import.ImportPicture(ContentSpriteImport.HuntPicturePath(h.technicalName));
            }
        }

        foreach (var r in mg.races)
        {
            if (r.name != Race.HiddenRaceName)
            {
                r.sprite = import.ImportPicture(ContentSpriteImport.RacePicturePath(r.technicalName));
            }
        }

        foreach (var m in mg.gameModes)
        {
            if (m.name.Length > 0)
            {
                m.sprite = import.ImportPicture(ContentSpriteImport.GameModePicturePath(m.technicalName));
            }
        }
    }

    public static void ImportIcons(ManageContent mg, ContentSpriteImport import, int level)
    {
        if (level < 0)
        {
            return;
        }

        var e = import.ImportIconsAndEffects();
        mg.iconWood = e.iconWood;
        mg.iconFood = e.iconFood;
        mg.iconGold = e.iconGold;
        mg.iconFactionBandits = e.iconFactionBandits;
        mg.iconFactionBarbars = e.iconFactionBarbars;
        mg.iconFactionCult = e.iconFactionCult;
        mg.iconFactionInvaders = e.iconFactionInvaders;
        mg.iconFactionKingdom = e.iconFactionKingdom;
        mg.iconFactionMonsters = e.iconFactionMonsters;
        mg.iconFactionRebels = e.iconFactionRebels;
        // Paired with the resource types by position, not by name, so this order must match the
        // order of mg.resourceTypes.
        Sprite?[] icons = [e.iconWood, e.iconFood, e.iconGold];
        // Stops at the shorter side: with two resource types only wood and food are handed out,
        // and a fourth type would keep its own icon.
        for (var i = 0; i < icons.Length && i < mg.resourceTypes.Count; i++)
        {
            mg.resourceTypes[i].icon = icons[i];
        }

        mg.iconDamage = e.iconDamage;
        mg.iconArmor = e.iconArmor;
        mg.iconHp = e.iconHp;
        mg.iconXp = e.iconXp;
        mg.iconAbility = e.iconAbility;
        mg.iconExtraLife = e.iconExtraLife;
        mg.flagPoleWater = e.flagPoleWater;
        // Missing frame lists become empty ones, so code reading the database can count frames
        // without a null check; the single sprites above may stay null.
        mg.flag = e.flag ?? [];
        mg.explosionSplash = e.explosionSplash ?? [];
        mg.explosionSplashSmall = e.explosionSplashSmall ?? [];
        mg.flagFrameEndTimes = e.flagFrameEndTimes;
        mg.explosionSplashFrameEndTimes = e.explosionSplashFrameEndTimes;
        mg.explosionSplashSmallFrameEndTimes = e.explosionSplashSmallFrameEndTimes;
        mg.flameFrameEndTimes = e.flameFrameEndTimes;
        mg.freezeFrameEndTimes = e.freezeFrameEndTimes;
    }

    /// <summary>
    /// Gives the import the kind's flags, pivots and present pictures. The wall pictures are not
    /// passed in, only the pivots needed for them.
    /// </summary>
    private static ThingLooks ToLooks(ThingType t) => new()
    {
        technicalName = t.technicalName,
        pivotX = t.pivot.X,
        pivotY = t.pivot.Y,
        canAttack = t.canAttack,
        isMobile = t.isMobile,
        isWall = t.isWall,
        sprite = t.sprite,
        spriteWater = t.spriteWater,
        spriteSizeFixedForUI = t.spriteSizeFixedForUI,
        spritesAttacking = t.spritesAttacking,
        spritesAttackingWater = t.spritesAttackingWater,
        spritesMoving = t.spritesMoving,
        spritesMovingWater = t.spritesMovingWater,
        pivotBottomRight = P(t.pivotBottomRight),
        pivotTopRight = P(t.pivotTopRight),
        pivotSideTop = P(t.pivotSideTop),
        pivotSideBottom = P(t.pivotSideBottom),
        pivotTopGate = P(t.pivotTopGate),
        pivotSideGate = P(t.pivotSideGate),
    };

    /// <summary>
    /// Brings back pictures only; flags and pivots were input. Missing water lists become empty,
    /// but the land lists are passed on unchanged, which is why ImportThingImages tests the attack
    /// list for null.
    /// </summary>
    private static void FromLooks(ThingLooks k, ThingType t)
    {
        t.sprite = k.sprite;
        t.spriteWater = k.spriteWater;
        t.spriteSizeFixedForUI = k.spriteSizeFixedForUI;
        t.spritesAttacking = k.spritesAttacking;
        t.spritesAttackingWater = k.spritesAttackingWater ?? [];
        t.spritesMoving = k.spritesMoving;
        t.spritesMovingWater = k.spritesMovingWater ?? [];
        // ToLooks never fills the wall pictures, so copying them for other kinds would overwrite
        // theirs with values that do not come from them.
        if (k.isWall > 0)
        {
            t.spriteBottom = k.spriteBottom;
            t.spriteTop = k.spriteTop;
            t.spriteSideTop = k.spriteSideTop;
            t.spriteSideBottom = k.spriteSideBottom;
            t.spriteTopBottomGateOpen = k.spriteTopBottomGateOpen;
            t.spriteTopBottomGateClosed = k.spriteTopBottomGateClosed;
            t.spriteSideGateClosed = k.spriteSideGateClosed;
            t.spriteSideGateOpen = k.spriteSideGateOpen;
        }
    }

    private static (float X, float Y) P(Vector2 v) => (v.X, v.Y);
}
