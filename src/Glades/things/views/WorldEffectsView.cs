/*
 * Turns match events and match state into short-lived scene objects. Splash, Particles,
 * SleepingMark and StuckProjectile act at once and do nothing until both general and group are
 * set, while DropStatusParticles only queues a look for the next Step. Step then ages the timed
 * effects, destroys those that have run out, and brings the corpses and orbs into line with
 * general's deadThings and allThings. StepProjectiles is a separate call because it also needs the
 * part of the world in view. Each effect has its entry in a list here, and its scene object must
 * be destroyed together with that entry.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Particles;
using Glades.World;
using Glades.World.Views;

namespace Glades.Things.Views;

/// <summary>
/// The short-lived looks of the world: splash rings with their explosion, one-shot particles,
/// status particles dropped by things that died, sleeping marks, corpses, extra-life orbs and the
/// projectiles in flight and stuck. Stepped by the things view in its late-frame callback;
/// it reads the match and draws only from its cosmetic source.
/// </summary>
public sealed class WorldEffectsView : Component, IWorldEffects
{
    /// <summary>
    /// Used when loadGraphicsDegree is 1 or more; below that a splash gets 10 ms instead.
    /// </summary>
    public const int SplashLifeMs = 1000;
    /// <summary>
    /// Counted in match milliseconds from the burst, far longer than a single particle lives (at
    /// most 1.6 s), so the object outlasts its last particle.
    /// </summary>
    public const int ParticlesLifeMs = 45000;
    public const int DroppedParticlesLifeMs = 5000;

    /// <summary>
    /// Gives the view angle, the content, the graphics degree and the lists of things. While it is
    /// null, SyncCorpses sees an empty list and removes the corpses it holds.
    /// </summary>
    public General? general;
    public ExtraLooks looks = new();
    /// <summary>
    /// A fixed seed, so the same sequence of calls gives the same looks. Cosmetic draws belong
    /// here, because a draw from the match's own generator would shift its later results.
    /// </summary>
    public CosmeticRandom random = new(0x5EED);
    /// <summary>
    /// Parent of the scene objects made here; their local positions are relative to it.
    /// </summary>
    public GameObject? group;

    private readonly List<SplashLook> splashes = [];
    private readonly List<(ParticleSystem System, int LeftMs)> bursts = [];
    private readonly List<SleepMark> sleepMarks = [];
    private readonly List<(DeadThing Corpse, SpriteRenderer Body, SpriteRenderer Splat)> corpses = [];
    private readonly List<(Thing Thing, OrbMotion Motion, SpriteRenderer Look)> orbs = [];
    /// <summary>
    /// Waiting list between DropStatusParticles and the next Step, which empties it.
    /// </summary>
    private readonly List<(ThingPresentation Look, Circle? Circle)> drops = [];
    private readonly List<DroppedLook> dropped = [];

    /// <summary>The projectiles in flight and stuck.</summary>
    public ProjectileLooks Projectiles { get; } = new();

    public int SplashCount => splashes.Count;

    public int ParticleEffectCount => bursts.Count;

    public int SleepMarkCount => sleepMarks.Count;

    public int CorpseCount => corpses.Count;

    public int OrbCount => orbs.Count;

    /// <summary>Status particles left in the world by things that died, oldest first.</summary>
    public IReadOnlyList<ParticleSystem> DroppedParticles => dropped.ConvertAll(d => d.system);

    public void Splash(float xx, float yy, ThingType kind)
    {
        // Without the angle or a parent the splash cannot be placed, so it is skipped, not kept
        // for later.
        if (general == null || group == null)
        {
            return;
        }

        var obj = group.CreateChild("SplashEffect");
        // The casts cut off the fraction before the point is turned into display units with the
        // view angle: 1500.9 counts as 1500.
        var (x, y) = GenerateMap.DisplayPoint((int)xx, (int)yy, general.angleY);
        obj.Transform.SetLocalPosition(x, y);
        var ring = obj.CreateChild("ExplosionCircle").AddComponent<SpriteRenderer>();
        ring.Sprite = looks.selectionGround;
        ring.SortingLayerName = WorldLayers.Ground;
        ring.Color = new ColorF(1f, 0.8f, 0.45f, 0.8f);
        var top = obj.CreateChild("ExplosionTop").AddComponent<SpriteRenderer>();
        top.SortingLayerName = WorldLayers.Mobiles;
        // A smaller y gives a higher order: y 1.5 gives -15 and y -2 gives 20.
        top.SortingOrder = -(int)MathF.Round(y * 10f);
        var animation = new ManualAnimation();
        var content = general.manageContent;
        animation.Init(top, content?.explosionSplashSmall, content?.explosionSplashSmallFrameEndTimes ?? [], 0, 1, random);
        // The added 0.25 keeps target above zero even for a splash radius of 0, and StepSplashes
        // divides by it. A radius of 2000 gives about 0.2, and the ring starts at a tenth of that,
        // 0.02.
        var target = (kind.splashRadius + 0.25f) / 10f / 1000f;
        splashes.Add(new SplashLook(obj, ring, animation, target / 10f, target, kind.splashRadius, general.loadGraphicsDegree >= 1 ? SplashLifeMs : 10));
    }

    public void Particles(V2Int pos, int type)
    {
        // The type indexes looks.particles, so a value outside 0 to 4 is dropped here. This also
        // means the last arm of the switch below stands for type 4 alone.
        if (general == null || group == null || type is < 0 or > 4)
        {
            return;
        }

        var obj = group.CreateChild("ParticlesInWorld");
        obj.Tag = "ParticleObject";
        var (x, y) = GenerateMap.DisplayPoint(pos.x, pos.y, general.angleY);
        obj.Transform.SetLocalPosition(x, y + 0.3f);
        var system = obj.AddComponent<ParticleSystem>();
        system.Sprite = looks.particles[type];
        system.SortingLayerName = WorldLayers.Sky;
        // Speed and life are upper limits: each particle draws between 30 and 100 percent of the
        // speed and between 60 and 100 percent of the life. Type 2, for example, gets speeds from
        // 0.54 to 1.8 and lives from 0.36 to 0.6 s.
        var (count, speed, life, gravity) = type switch
        {
            0 => (24, 1.6f, 0.9f, -0.5f),
            1 => (14, 0.7f, 0.8f, -0.2f),
            2 => (18, 1.8f, 0.6f, 4f),
            3 => (40, 3.0f, 1.4f, 1.5f),
            _ => (30, 1.2f, 1.6f, -1.2f),
        };
        system.Gravity = gravity;
        system.EndSizeFactor = 0.3f;
        // The function keeps this burst's speed and life. It has to be set before Emit asks for
        // particles. The direction is drawn from the full circle, and the vertical part is cut to
        // 0.75, so the burst spreads as a flattened ring.
        system.NewParticle = () =>
        {
            var angle = random.Range(0f, MathF.Tau);
            var v = random.Range(speed * 0.3f, speed);
            return new ParticleSystem.Particle
            {
                Vx = MathF.Cos(angle) * v,
                Vy = MathF.Sin(angle) * v * 0.75f,
                Life = random.Range(life * 0.6f, life),
                Size = random.Range(0.6f, 1.2f),
                Spin = random.Range(-3f, 3f),
            };
        };
        system.Emit(count);
        bursts.Add((system, ParticlesLifeMs));
    }

    public void SleepingMark(V2Int pos)
    {
        if (general == null || group == null)
        {
            return;
        }

        var obj = group.CreateChild("SleepingZ");
        // The product is taken as long because position times angle can exceed an int. The integer
        // division leaves whole units: y 2500 with an angle of 700 gives 1, so the mark starts at
        // 1.8.
        var yInt = (int)((long)pos.y * general.angleY / 1000000);
        obj.Transform.SetLocalPosition(pos.x / 1000f, yInt + 0.8f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = looks.sleepingZ;
        r.SortingLayerName = WorldLayers.Sky;
        // In seconds. The same value is passed twice, once to count down and once to stay as the
        // divisor for fading and growing; the range keeps it above zero.
        var life = random.Range(5f, 7f);
        sleepMarks.Add(new SleepMark(r, life, life, random.Range(-0.0005f, 0.0005f)));
    }

    /// <summary>Noted now, while the thing still has its looks; carried out in the next step of the views.</summary>
    public void DropStatusParticles(Thing thing, V2Int pos, Circle? circle)
    {
        // The position is not used: StepDroppedParticles takes each particle system's own world
        // position.
        _ = pos;
        // A thing without a scene object or presentation has no particles to leave, so nothing is
        // queued.
        if (thing.sceneObject?.GetComponent<ThingPresentation>() is { } look)
        {
            drops.Add((look, circle));
        }
    }

    public void StuckProjectile(DeadArrow stuck)
    {
        if (general != null && group != null)
        {
            Projectiles.Stick(stuck, group, general.angleY);
        }
    }

    /// <summary>The projectiles' frame, with the part of the world the camera shows.</summary>
    public void StepProjectiles(IVisibleWorldArea area, int dTime)
    {
        if (general != null && group != null)
        {
            Projectiles.Step(general, group, area, dTime);
        }
    }

    /// <summary>One frame: <paramref name="dTime"/> ms of match time, <paramref name="frameSeconds"/> of real time.</summary>
    public void Step(int dTime, float frameSeconds, bool paused)
    {
        StepSplashes(dTime, paused);
        StepDroppedParticles(dTime, paused);
        // Runs from the end so that RemoveAt does not make the loop skip an entry.
        for (var i = bursts.Count - 1; i >= 0; i--)
        {
            var (system, left) = bursts[i];
            // A pause stops the particles' movement, but the time left below still goes down by
            // dTime.
            system.Step(paused ? 0f : dTime / 1000f);
            left -= dTime;
            if (left <= 0)
            {
                system.GameObject.Destroy();
                bursts.RemoveAt(i);
            }
            else
            {
                // The entry is a tuple and so a copy; without writing it back the time left would
                // never go down.
                bursts[i] = (system, left);
            }
        }

        // Takes real seconds and no pause flag, so sleeping marks keep rising and fading while the
        // match is paused.
        StepSleepMarks(frameSeconds);
        SyncCorpses();
        SyncOrbs(dTime, paused);
    }

    private void StepSplashes(int dTime, bool paused)
    {
        for (var i = splashes.Count - 1; i >= 0; i--)
        {
            var s = splashes[i];
            // A pause freezes the splash completely, its remaining time included, unlike bursts
            // and dropped particles.
            if (paused)
            {
                continue;
            }

            s.leftMs -= dTime;
            s.animation.Advance(dTime, false);
            // Strictly below zero, so a splash with exactly 0 ms left stays for one more step.
            if (s.leftMs < 0)
            {
                s.obj.Destroy();
                splashes.RemoveAt(i);
                continue;
            }

            // Closes a share of the remaining gap each step, fast at first and then slower. At 20
            // ms the share is 0.3, so the ring goes from 0.1 to over 0.95 of target in 9 steps, or
            // 180 ms. Above about 66 ms the share passes 1, and Math.Min stops the overshoot.
            s.scale = Math.Min(s.target, s.scale + ((s.target - s.scale) * dTime * 15f / 1000f));
            if (s.scale >= s.target * 0.95f)
            {
                // The growth only creeps towards target, so 95 percent counts as done. The ring
                // disappears and the explosion animation plays on until the time runs out.
                s.ring.Sprite = null;
            }
            else if (s.ring.Sprite != null)
            {
                // The ring's full size spans the blast: its diameter is twice the splash radius.
                var full = 2f * s.radius / 1000f / (s.ring.Sprite.Width / 100f);
                // The share of the final size reached so far. For a radius of 2000 and a sprite
                // 200 wide, full is 2, so at half of target the ring is scaled by 1, and by 0.75
                // in height.
                var k = full * s.scale / s.target;
                s.ring.Transform.SetScale(k, k * 0.75f);
                // Fades as the ring grows: alpha is 0.6 at half size and about 0.24 just before
                // the ring is removed.
                s.ring.Color = s.ring.Color with { A = 0.8f * (1f - (s.scale / s.target)) + 0.2f };
            }
        }
    }

    /// <summary>
    /// Moves the particles of things that died into the world, where they emit nothing more, and
    /// ends them 5000 ms after the drop, counted also while paused, or at once in a circle no
    /// longer seen. Their particles only fly on while the match runs.
    /// </summary>
    private void StepDroppedParticles(int dTime, bool paused)
    {
        foreach (var (look, circle) in drops)
        {
            // Detaching hands over the systems that the look still holds. Without a group they are
            // passed over, and the queue is cleared all the same.
            foreach (var system in look.DetachStatusParticles())
            {
                if (group == null)
                {
                    continue;
                }

                var obj = group.CreateChild("DroppableParticles");
                obj.Tag = "ParticleObject";
                // World coordinates, because the old system sits under the dead thing's object and
                // the new one under group.
                obj.Transform.SetWorldPosition(system.Transform.WorldX, system.Transform.WorldY);
                var copy = obj.AddComponent<ParticleSystem>();
                // The copy must take over the particles before the old object is destroyed.
                copy.TakeOver(system);
                system.GameObject.Destroy();
                dropped.Add(new DroppedLook(copy, circle));
            }
        }

        drops.Clear();
        for (var i = dropped.Count - 1; i >= 0; i--)
        {
            var d = dropped[i];
            d.destroyTimer += dTime;
            // A drop without a circle does not match the pattern, so only the timer ends it. An
            // entry added above already counts this step's dTime.
            if (d.circle is { isVisible: <= 0 } || d.destroyTimer >= DroppedParticlesLifeMs)
            {
                d.system.GameObject.Destroy();
                dropped.RemoveAt(i);
                continue;
            }

            d.system.Step(paused ? 0f : dTime / 1000f);
        }
    }

    private void StepSleepMarks(float f)
    {
        for (var i = sleepMarks.Count - 1; i >= 0; i--)
        {
            var m = sleepMarks[i];
            // Falls evenly over the whole life, as the scale rises from 0.1 to 1. With a life of 6
            // s, alpha is 0.5 and scale 0.55 after 3 s. The floor keeps alpha from reaching zero
            // or going below it.
            m.alpha = Math.Max(0.01f, m.alpha - (f / m.durationMax));
            m.renderer.Color = new ColorF(1f, 1f, 1f, m.alpha);
            var tr = m.renderer.Transform;
            // The drift is a fixed step per call, whereas fading, growth and life follow the
            // seconds passed.
            tr.SetLocalPosition(tr.LocalX + m.hspeed, tr.LocalY + 0.003f);
            m.duration -= f;
            m.scaleFactor = Math.Clamp(m.scaleFactor + (0.9f / m.durationMax * f), 0f, 1f);
            tr.SetScale(m.scaleFactor, m.scaleFactor);
            if (m.duration <= 0f)
            {
                m.renderer.GameObject.Destroy();
                sleepMarks.RemoveAt(i);
            }
        }
    }

    private void SyncCorpses()
    {
        var live = general?.deadThings ?? [];
        for (var i = corpses.Count - 1; i >= 0; i--)
        {
            // Goes first, so that a corpse gone from the match loses its look before new ones are
            // added.
            if (corpses[i].Corpse.IsRemoved || !live.Contains(corpses[i].Corpse))
            {
                // Body is a child; destroying its parent takes the splat along with it.
                corpses[i].Body.GameObject.Parent?.Destroy();
                corpses.RemoveAt(i);
            }
        }

        foreach (var corpse in live)
        {
            // Matched by reference, so each corpse gets one look however often this runs.
            if (group == null || corpses.Exists(c => ReferenceEquals(c.Corpse, corpse)))
            {
                continue;
            }

            var obj = group.CreateChild("DeadThing");
            obj.Tag = "DeadThing";
            // Placed once, when the look is made; later steps refresh only visibility and colour.
            // general cannot be null here, since live would then be empty.
            var (x, y) = GenerateMap.DisplayPoint(corpse.currentPos.x, corpse.currentPos.y, general!.angleY);
            obj.Transform.SetLocalPosition(x, y);
            var splat = obj.CreateChild("Shadow").AddComponent<SpriteRenderer>();
            splat.Sprite = looks.corpse;
            splat.SortingLayerName = WorldLayers.Ground;
            var body = obj.CreateChild("Visual").AddComponent<SpriteRenderer>();
            body.Sprite = corpse.thingType?.sprite;
            body.SortingLayerName = WorldLayers.Mobiles;
            // One below the order ThingSorting.Body gives for this y, which puts the corpse behind
            // a body of that order.
            body.SortingOrder = ThingSorting.Body(y, 0f) - 1;
            body.Transform.Rotation = 90f;
            corpses.Add((corpse, body, splat));
        }

        foreach (var (corpse, body, splat) in corpses)
        {
            // Body and splat share the corpse's alpha and fade together; the body is also
            // darkened, while the splat keeps its own colours.
            var a = corpse.Alpha01;
            body.GameObject.Parent?.SetActive(corpse.visualShown);
            body.Color = new ColorF(0.55f, 0.5f, 0.5f, a);
            splat.Color = new ColorF(1f, 1f, 1f, a);
        }
    }

    private void SyncOrbs(int dTime, bool paused)
    {
        if (general == null || group == null)
        {
            return;
        }

        for (var i = orbs.Count - 1; i >= 0; i--)
        {
            var (thing, _, look) = orbs[i];
            // The count is taken again after each removal, so only the surplus goes, newest first.
            // With three orbs and one extra life, the last two are removed and the first stays.
            if (thing.IsDestroyed || CountOrbs(thing) > thing.extraLives)
            {
                look.GameObject.Destroy();
                orbs.RemoveAt(i);
            }
        }

        foreach (var thing in general.allThings)
        {
            // Starts from the orbs already there and adds only the missing ones; a thing with no
            // extra lives gets none.
            for (var n = CountOrbs(thing); n < thing.extraLives; n++)
            {
                var r = group.CreateChild("Orb").AddComponent<SpriteRenderer>();
                r.Sprite = looks.orb;
                r.SortingLayerName = WorldLayers.Sky;
                orbs.Add((thing, new OrbMotion(new V2Int(thing.currentPos.x, thing.currentPos.y), random), r));
            }
        }

        foreach (var (thing, motion, look) in orbs)
        {
            // A pause stops the orb's motion, but visibility and display position are still
            // refreshed below.
            if (!paused)
            {
                motion.MoveAround(thing.currentPos, dTime);
            }

            // An orb shows only with its thing; without a scene object or presentation it is
            // hidden, not removed.
            var shown = thing.sceneObject?.GetComponent<ThingPresentation>()?.visibleToCamera ?? false;
            look.Enabled = shown;
            var (x, y) = GenerateMap.DisplayPoint(motion.currentPos.x, motion.currentPos.y, general.angleY);
            look.Transform.SetLocalPosition(x, y + 0.5f);
        }
    }

    /// <summary>
    /// Walks the whole orb list and compares by reference; SyncOrbs calls it for each orb and each
    /// thing on every step.
    /// </summary>
    private int CountOrbs(Thing thing)
    {
        var n = 0;
        foreach (var o in orbs)
        {
            n += ReferenceEquals(o.Thing, thing) ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// A class and not a tuple, so StepSplashes can change scale and leftMs in place without
    /// writing the entry back.
    /// </summary>
    private sealed class SplashLook(GameObject obj, SpriteRenderer ring, ManualAnimation animation, float scale, float target, int radius, int leftMs)
    {
        public readonly GameObject obj = obj;
        public readonly SpriteRenderer ring = ring;
        public readonly ManualAnimation animation = animation;
        public readonly float target = target;
        public readonly int radius = radius;
        public float scale = scale;
        public int leftMs = leftMs;
    }

    private sealed class DroppedLook(ParticleSystem system, Circle? circle)
    {
        public readonly ParticleSystem system = system;
        public readonly Circle? circle = circle;
        /// <summary>
        /// Counts up from 0 in milliseconds to DroppedParticlesLifeMs.
        /// </summary>
        public int destroyTimer;
    }

    private sealed class SleepMark(SpriteRenderer renderer, float duration, float durationMax, float hspeed)
    {
        public readonly SpriteRenderer renderer = renderer;
        public readonly float durationMax = durationMax;
        public readonly float hspeed = hspeed;
        /// <summary>
        /// Seconds left, while durationMax keeps the full life.
        /// </summary>
        public float duration = duration;
        public float alpha = 1f;
        public float scaleFactor = 0.1f;
    }
}
