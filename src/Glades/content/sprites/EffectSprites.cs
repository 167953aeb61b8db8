/*
 * Carries the result of one icon and effect import to LooksStartup.ImportIcons, which copies it
 * field by field to the content database; pictures and frame lists may be null, while the timing
 * lists start out empty.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>The interface icons, the water flag pole and the effect frames with their timings, named as on the content database.</summary>
public sealed class EffectSprites
{
    public Sprite? iconWood;
    public Sprite? iconFood;
    public Sprite? iconGold;
    public Sprite? iconFactionBandits;
    public Sprite? iconFactionBarbars;
    public Sprite? iconFactionCult;
    public Sprite? iconFactionInvaders;
    public Sprite? iconFactionKingdom;
    public Sprite? iconFactionMonsters;
    public Sprite? iconFactionRebels;
    public Sprite? iconDamage;
    public Sprite? iconArmor;
    public Sprite? iconHp;
    public Sprite? iconXp;
    public Sprite? iconAbility;
    public Sprite? iconExtraLife;
    public Sprite? flagPoleWater;
    public List<Sprite>? flag;
    public List<Sprite>? explosionSplash;
    public List<Sprite>? explosionSplashSmall;
    /// <summary>
    /// FrameEndTimeline counts these from the start of the loop and leaves the animation unchanged
    /// when there are fewer than two.
    /// </summary>
    public List<int> flagFrameEndTimes = [];
    public List<int> explosionSplashFrameEndTimes = [];
    public List<int> explosionSplashSmallFrameEndTimes = [];
    public List<int> flameFrameEndTimes = [];
    public List<int> freezeFrameEndTimes = [];
}
