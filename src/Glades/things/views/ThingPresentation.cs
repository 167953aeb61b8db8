using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Particles;
using Glades.World;
using Glades.World.Views;

namespace Glades.Things.Views;

/// <summary>
/// The drawing of one thing: shadow, body, owner marker, health and experience bars, status
/// particles and a stun mark, placed, tinted, ordered and animated from the thing's read-out. The things view
/// refreshes it in its late-frame callback; it reads the thing and only clears the marks the step
/// left for it.
/// </summary>
public sealed class ThingPresentation : Component, IThingView
{
    public const string TemplateName = "ThingPresentation";

    public Thing? thing;
    public readonly ThingFrames frames = new();
    public readonly ThingTweens tweens = new();
    public readonly HealthBarLook healthBar = new();

    /// <summary>Whether the thing is drawn now: its circle is seen and the camera shows its position.</summary>
    public bool visibleToCamera;

    /// <summary>The body is mirrored (faces left).</summary>
    public bool mirrored;

    /// <summary>The larger side of a carried load's picture, in display units.</summary>
    public const float CarriedLoadSize = 0.26f;

    private SpriteRenderer? shadow, body, owner, healthBack, healthFront, xpBack, xpFront, stunMark, wallFirst, wallGate, wallLast, carriedLoad;
    private GameObject? visualGroup;
    private ParticleSystem? burning, frozen;
    private StatusOverlay? flames, frost;

    // The random flip the thing drew at its creation is taken on the first refresh, after the thing's set-up.
    private bool creationFlipTaken;

    // The owner marker is drawn afresh only when the thing asks (creation, new owner, new circle).
    private bool ownerStale = true;
    private Sprite? ownerLook;
    private ColorF ownerColor;

    public static Template Template { get; } = new(TemplateName, root =>
    {
        var group = root.CreateChild("VisualGroup");
        Child(group, "Shadow", WorldLayers.Ground);
        Child(group, "Visual", WorldLayers.Mobiles);
        Child(group, "OwnerSprite", WorldLayers.Mobiles);
        Child(group, "HealthBarBack", WorldLayers.Sky);
        Child(group, "HealthBarFront", WorldLayers.Sky);
        Child(group, "XpBarBack", WorldLayers.Sky);
        Child(group, "XpBarFront", WorldLayers.Sky);
        Child(group, "Stun", WorldLayers.Mobiles);
        Child(group, "FlameSprite", WorldLayers.Mobiles);
        Child(group, "VisualFreeze", WorldLayers.Mobiles);
        Child(group, "WallFirst", WorldLayers.Mobiles);
        Child(group, "WallGate", WorldLayers.Mobiles);
        Child(group, "WallLast", WorldLayers.Mobiles);
        Child(group, "CarringResource", WorldLayers.Mobiles);
        root.AddComponent<ThingPresentation>();
    });

    public SpriteRenderer? Body => body;

    /// <summary>The picture of the load the thing carries, shown while it carries one.</summary>
    public SpriteRenderer? CarriedLoad => carriedLoad;

    public void Show(Thing tthing)
    {
        thing = tthing;
        visualGroup = GameObject.FindChild("VisualGroup");
        shadow = Find("Shadow");
        body = Find("Visual");
        owner = Find("OwnerSprite");
        healthBack = Find("HealthBarBack");
        healthFront = Find("HealthBarFront");
        xpBack = Find("XpBarBack");
        xpFront = Find("XpBarFront");
        stunMark = Find("Stun");
        flames = Find("FlameSprite") is { } f ? new StatusOverlay(f) : null;
        frost = Find("VisualFreeze") is { } v ? new StatusOverlay(v) : null;
        wallFirst = Find("WallFirst");
        wallGate = Find("WallGate");
        wallLast = Find("WallLast");
        carriedLoad = Find("CarringResource");
        visualGroup?.SetActive(false);
    }

    /// <summary>One frame of looks for the thing as it is now.</summary>
    public void Refresh(ThingsView view, int dTime, bool paused)
    {
        if (thing == null || body == null)
        {
            return;
        }

        var t = ThingReadout.Of(thing);
        var marks = thing.lookMarks;
        var kind = t.kind;
        var drawn = t.exists && t.circleVisible && view.VisibleArea.Contains(t.currentPos);
        if (drawn != visibleToCamera)
        {
            visibleToCamera = drawn;
            visualGroup?.SetActive(drawn);
        }

        if (kind == null || !t.exists)
        {
            thing.ClearLookMarks();
            return;
        }

        if (!creationFlipTaken)
        {
            creationFlipTaken = true;
            mirrored = t.spriteFlipped;
        }

        TakeMarks(marks, kind, t, view);
        healthBar.Update(t.hp, t.hpMax);
        if (!paused)
        {
            tweens.Step(dTime, kind.effectScaleSlowDown);
            frames.Advance(kind, dTime * t.coolDownMultiplier / 1000, t.isMoving);
        }

        if (!drawn)
        {
            body.Color = ThingTint.For(false, 0, 0);
            return;
        }

        var (x, y) = GenerateMap.DisplayPoint(t.currentPos.x, t.currentPos.y, thing.general.angleY);
        Transform.SetLocalPosition(x, y);
        if (t.hspeed != 0)
        {
            mirrored = t.hspeed < 0;
        }

        DrawBody(t, kind, y);
        DrawWallPieces(t, kind);
        burning = StatusParticles(burning, t.burnDps != 0, "BurningParticles", view.Looks.smoke, new ColorF(1f, 0.55f, 0.2f), -1.2f, view, paused);
        frozen = StatusParticles(frozen, t.freezeDuration > 0, "FrozenParticles", view.Looks.particles[0], new ColorF(0.6f, 0.9f, 1f), 0.3f, view, paused);
        DrawOverlays(t, view, dTime, paused);
        DrawMarkerAndShadow(t, kind);
        DrawBars(t, view);
        DrawCarriedLoad(t, kind);
        if (stunMark != null)
        {
            stunMark.Sprite = t.stunDuration > 0 ? view.Looks.stun : null;
            stunMark.Transform.SetLocalPosition(0f, 0.9f);
            stunMark.SortingOrder = body.SortingOrder + 4;
        }
    }

    private void TakeMarks(ThingLookMarks marks, Content.ThingType kind, ThingReadout t, ThingsView view)
    {
        if (thing!.staticLookRequested != 0)
        {
            frames.EndAttack(kind);
        }

        if (marks.attackFrame >= 0)
        {
            frames.Set(ThingFrames.Attacking, marks.attackFrame, kind);
        }

        if (marks.damageFlash)
        {
            tweens.FlashForDamage();
        }

        if (marks.healFlash)
        {
            tweens.FlashForHeal();
        }

        if (marks.ownerRefresh)
        {
            ownerStale = true;
        }

        if (marks.popBigger)
        {
            tweens.PopBigger(kind.effectScaleSlowDown);
        }

        if (marks.facing != 0)
        {
            mirrored = marks.facing < 0;
        }

        for (var i = 0; i < marks.sleepingMarks && t.circleVisible; i++)
        {
            view.Effects?.SleepingMark(t.currentPos);
        }

        // A bubble never tells of a circle this machine does not see.
        if (marks.speech != null && t.circleVisible)
        {
            view.Speak?.Invoke(thing!, marks.speech, marks.speechDuration);
        }

        thing.ClearLookMarks();
    }

    private void DrawBody(ThingReadout t, Content.ThingType kind, float y)
    {
        var water = t.inWater && !(t.carried && t.liftedOutOfWater);
        body!.Sprite = frames.Sprite(kind, water);
        body.FlipX = mirrored;
        body.Color = tweens.Flashing
            ? (tweens.healFlash ? new ColorF(0.6f, 1f, 0.6f) : new ColorF(1f, 0.45f, 0.45f))
            : ThingTint.For(true, t.poisonDuration, t.freezeDuration);
        body.SortingOrder = t.carried && thing!.transportedBy?.sceneObject?.GetComponent<ThingPresentation>()?.Body is { } carrierBody
            ? ThingSorting.Carried(carrierBody.SortingOrder)
            : ThingSorting.Body(y, kind.sortingOrderOffSet);
        body.Transform.Rotation = tweens.visualRotation;
        var scale = tweens.effectScale / 1000f;
        visualGroup?.Transform.SetScale(scale, scale);
    }

    private void DrawMarkerAndShadow(ThingReadout t, Content.ThingType kind)
    {
        var onLand = !t.inWater && kind.canHaveShadow != 0;
        shadow!.Sprite = onLand ? kind.shadowSprite : null;
        shadow.Color = new ColorF(1f, 1f, 1f, 0.6f);
        if (ownerStale)
        {
            ownerStale = false;
            var marked = !t.isLocalPlayers && kind.canBeAttacked != 0 && t.playerId >= 0;
            ownerLook = marked ? (t.inWater && kind.ownerSpriteWater != null ? kind.ownerSpriteWater : kind.ownerSprite) : null;
            ownerColor = PlayerColorTables.Opaque(t.playerId);
        }

        owner!.Sprite = ownerLook;
        owner.Color = ownerColor;
        owner.SortingOrder = body!.SortingOrder - 1;
    }

    /// <summary>
    /// The load a worker carries, in the picture of the node it came from, drawn small above its head, or at the
    /// kind's own offset (mirrored with the body) when the kind has one.
    /// </summary>
    private void DrawCarriedLoad(ThingReadout t, Content.ThingType kind)
    {
        if (carriedLoad == null)
        {
            return;
        }

        var picture = t.carriedLoadKind?.sprite;
        carriedLoad.Sprite = picture;
        if (picture == null)
        {
            return;
        }

        var scale = CarriedLoadSize / (Math.Max(picture.Width, picture.Height) / picture.PixelsPerUnit);
        carriedLoad.Transform.SetScale(scale, scale);
        var offset = kind.carringResourceGroupOffSet;
        var top = (body!.Sprite?.Height ?? 64) / 100f;
        var (x, y) = offset.X != 0f || offset.Y != 0f ? (mirrored ? -offset.X : offset.X, offset.Y) : (0f, top + 0.02f);
        carriedLoad.Transform.SetLocalPosition(x, y);
        carriedLoad.SortingOrder = body.SortingOrder + ThingSorting.CarriedResourceOffset;
    }

    /// <summary>Flames over a burning thing, frost over a frozen one, each above the body.</summary>
    private void DrawOverlays(ThingReadout t, ThingsView view, int dTime, bool paused)
    {
        var random = view.Effects?.random ?? new CosmeticRandom(1);
        var content = thing!.general.manageContent;
        if (flames != null)
        {
            flames.Refresh(t.burnDps != 0, view.Looks.flame, content.flameFrameEndTimes, dTime, paused, random);
            flames.Drawer.Transform.SetLocalPosition(0f, 0.05f);
            flames.Drawer.SortingOrder = body!.SortingOrder + 2;
        }

        if (frost != null)
        {
            frost.Refresh(t.freezeDuration > 0, view.Looks.freeze, content.freezeFrameEndTimes, dTime, paused, random);
            frost.Drawer.Transform.SetLocalPosition(0f, 0.25f);
            frost.Drawer.Color = new ColorF(1f, 1f, 1f, 0.8f);
            frost.Drawer.SortingOrder = body!.SortingOrder + 3;
        }
    }

    /// <summary>
    /// Hands over the thing's burning and freezing particles, as they are now, for the world to keep
    /// after the thing is gone; the thing shows none afterwards.
    /// </summary>
    public List<ParticleSystem> DetachStatusParticles()
    {
        var list = new List<ParticleSystem>();
        foreach (var system in new[] { burning, frozen })
        {
            if (system != null)
            {
                list.Add(system);
            }
        }

        burning = frozen = null;
        return list;
    }

    private void DrawBars(ThingReadout t, ThingsView view)
    {
        var top = (body!.Sprite?.Height ?? 64) / 100f;
        var showHealth = healthBar.Shown && view.Looks.barFront != null;
        healthBack!.Sprite = showHealth ? view.Looks.barBack : null;
        healthFront!.Sprite = showHealth ? view.Looks.barFront : null;
        if (showHealth)
        {
            const float left = -0.25f;
            healthBack.Transform.SetLocalPosition(left, top);
            healthBack.Transform.SetScale(HealthBarLook.FullWidth, 1f);
            healthFront.Transform.SetLocalPosition(left, top);
            healthFront.Transform.SetScale(healthBar.FrontScale, 1f);
            var colours = PlayerColorTables.playerColorsHealthBar;
            healthFront.Color = t.playerId >= 0 && t.playerId < colours.Count ? colours[t.playerId] : ColorF.White;
            healthFront.SortingOrder = 1;
        }

        var showXp = XpBarLook.Shown(view.IsSelected(thing!), t.xp, t.xpMax) && view.Looks.barFront != null;
        xpBack!.Sprite = showXp ? view.Looks.barBack : null;
        xpFront!.Sprite = showXp ? view.Looks.barFront : null;
        if (showXp)
        {
            xpBack.Transform.SetLocalPosition(-0.125f, top - 0.08f);
            xpBack.Transform.SetScale(XpBarLook.FullWidth, 0.6f);
            xpFront.Transform.SetLocalPosition(-0.125f, top - 0.08f);
            xpFront.Transform.SetScale(XpBarLook.FrontScale(t.xp, t.xpMax), 0.6f);
            xpFront.Color = new ColorF(0.95f, 0.85f, 0.2f);
            xpFront.SortingOrder = 1;
        }
    }

    /// <summary>
    /// A wall draws its pieces instead of its body: on the right and left of a circle the side top,
    /// gate and side bottom; on its top and bottom the long piece of that side with the gate.
    /// </summary>
    private void DrawWallPieces(ThingReadout t, Content.ThingType kind)
    {
        var orders = kind.isWall > 0 ? ThingSorting.WallPieces(t.wallSide, body!.SortingOrder) : null;
        if (orders is not { } o)
        {
            wallFirst!.Sprite = wallGate!.Sprite = wallLast!.Sprite = null;
            return;
        }

        var vertical = t.wallSide is 0 or 2;
        wallFirst!.Sprite = vertical ? kind.spriteSideTop : (t.wallSide == 1 ? kind.spriteTop : kind.spriteBottom);
        wallGate!.Sprite = vertical
            ? (t.gateIsOpen ? kind.spriteSideGateOpen : kind.spriteSideGateClosed)
            : (t.gateIsOpen ? kind.spriteTopBottomGateOpen : kind.spriteTopBottomGateClosed);
        wallLast!.Sprite = vertical ? kind.spriteSideBottom : null;
        (wallFirst.SortingOrder, wallGate.SortingOrder, wallLast.SortingOrder) = o;
        var tint = body!.Color;
        wallFirst.Color = wallLast.Color = tint;
        wallGate.Color = tint;
        body.Sprite = null;
    }

    /// <summary>A status's particles: made on its first use under the visual group, then only switched on and off.</summary>
    private ParticleSystem? StatusParticles(ParticleSystem? system, bool on, string name, Sprite? sprite, ColorF colour, float gravity, ThingsView view, bool paused)
    {
        if (system == null && on && visualGroup != null)
        {
            system = visualGroup.CreateChild(name).AddComponent<ParticleSystem>();
            system.Sprite = sprite;
            system.Color = colour;
            system.SortingLayerName = WorldLayers.Mobiles;
            system.Gravity = gravity;
            system.EndSizeFactor = 0.4f;
            system.Transform.SetLocalPosition(0f, 0.3f);
            var random = view.Effects?.random ?? new CosmeticRandom(1);
            system.NewParticle = () => new ParticleSystem.Particle
            {
                X = random.Range(-0.2f, 0.2f),
                Y = random.Range(0f, 0.3f),
                Vx = random.Range(-0.15f, 0.15f),
                Vy = random.Range(0.1f, 0.5f),
                Life = random.Range(0.5f, 0.9f),
                Size = random.Range(0.3f, 0.6f),
            };
        }

        if (system != null)
        {
            system.RatePerSecond = on ? 12f : 0f;
            system.SortingOrder = body!.SortingOrder + 2;
            // Attached particles stand still while the match is paused.
            system.Step(paused ? 0f : FrameClock.FrameSeconds);
        }

        return system;
    }

    private SpriteRenderer? Find(string name) => visualGroup?.FindChild(name)?.GetComponent<SpriteRenderer>();

    private static void Child(GameObject group, string name, string layer)
    {
        var r = group.CreateChild(name).AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
    }
}
