using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>Projectile and shadow looks, loaded before the kinds are made, named as on the content database.</summary>
public sealed class ProjectileSprites
{
    public Sprite? arrowSprite;
    public Sprite? arrowCrossBowSprite;
    public Sprite? arrowGenericMagic;
    public Sprite? arrowYellowMagic;
    public Sprite? arrowRedMagic;
    public Sprite? arrowHealerSprite;
    public Sprite? arrowPoisonSprite;
    public Sprite? arrowMermaidSpearSprite;
    public Sprite? axeBigSprite;
    public Sprite? axeSmallSprite;
    public Sprite? arrowWizardSprite;
    public Sprite? arrowNecromancerSprite;
    public Sprite? shadowUnit;
    public Sprite? shadowWide;
}
