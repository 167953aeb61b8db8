using System.Numerics;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.World;
using Glades.World.Views;

namespace Glades.Things.Views;

/// <summary>
/// The drawing of the projectiles: each one in flight of the controller's list, raised on its arc, turned to its
/// heading or spinning, pulsing in scale where its kind asks, with a ground shadow; and the stuck projectiles the
/// factory hands over, which fade out. It reads the projectiles and keeps its spin and pulse to itself.
/// </summary>
public sealed class ProjectileLooks
{
    /// <summary>The drawing order in front of a thing standing at the same height, since a projectile flies above the ground.</summary>
    public const int InFrontOfThings = 5;

    private readonly Dictionary<Arrow, FlightLook> flying = new(ReferenceEqualityComparer.Instance);
    private readonly List<Arrow> ended = [];
    private readonly List<(DeadArrow Stuck, SpriteRenderer Look)> stuck = [];

    public int FlyingCount => flying.Count;

    public int StuckCount => stuck.Count;

    /// <summary>The look of a projectile in flight, or none when it has none (ended, or never drawn).</summary>
    public SpriteRenderer? LookOf(Arrow arrow) => flying.TryGetValue(arrow, out var look) ? look.visual : null;

    /// <summary>The stuck projectiles drawn now, oldest first.</summary>
    public IEnumerable<(DeadArrow Stuck, SpriteRenderer Look)> Stuck => stuck;

    /// <summary>Starts drawing a stuck projectile under <paramref name="group"/>.</summary>
    public void Stick(DeadArrow deadArrow, GameObject group, int angleY)
    {
        var obj = group.CreateChild("DeadArrow");
        var (x, y) = GenerateMap.DisplayPoint(deadArrow.currentPos.x, deadArrow.currentPos.y, angleY);
        obj.Transform.SetLocalPosition(x, y);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = deadArrow.thingType?.arrowSprite;
        r.SortingLayerName = WorldLayers.Mobiles;
        r.SortingOrder = WorldLayers.StandingOrder(y);
        r.Transform.Rotation = DegreesAboutZ(deadArrow.rotation);
        stuck.Add((deadArrow, r));
    }

    /// <summary>One rendered frame, paused or not: every projectile in flight placed and turned, every stuck one faded by <paramref name="dTime"/> ms.</summary>
    public void Step(General general, GameObject group, IVisibleWorldArea area, int dTime)
    {
        foreach (var arrow in general.arrows)
        {
            if (!arrow.IsRemoved && arrow.thingType != null)
            {
                if (!flying.TryGetValue(arrow, out var look))
                {
                    look = new FlightLook(arrow, group);
                    flying.Add(arrow, look);
                }

                look.Refresh(arrow, area, general.angleY);
            }
        }

        ended.Clear();
        foreach (var (arrow, look) in flying)
        {
            if (arrow.IsRemoved)
            {
                look.obj.Destroy();
                ended.Add(arrow);
            }
        }

        foreach (var arrow in ended)
        {
            flying.Remove(arrow);
        }

        StepStuck(area, dTime);
    }

    private void StepStuck(IVisibleWorldArea area, int dTime)
    {
        for (var i = stuck.Count - 1; i >= 0; i--)
        {
            var (deadArrow, look) = stuck[i];
            deadArrow.FrameUpdate(dTime);
            if (deadArrow.isDestroyed > 0)
            {
                look.GameObject.Destroy();
                stuck.RemoveAt(i);
                continue;
            }

            look.Enabled = area.Contains(deadArrow.currentPos);
            look.Color = ColorF.White with { A = Math.Clamp(deadArrow.alpha, 0f, 1f) };
        }
    }

    private static float DegreesAboutZ(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 57.29578f;

    private sealed class FlightLook
    {
        public readonly GameObject obj;
        public readonly SpriteRenderer visual;
        private readonly SpriteRenderer shadow;
        private readonly float baseScale;
        private float spin;
        private float pulse = 1f;
        private float pulseDirection = 1f;

        public FlightLook(Arrow arrow, GameObject group)
        {
            obj = group.CreateChild("Arrow");
            obj.Tag = "Arrow";
            shadow = obj.CreateChild("Shadow").AddComponent<SpriteRenderer>();
            shadow.SortingLayerName = WorldLayers.Ground;
            shadow.Color = new ColorF(0f, 0f, 0f, 0.3f);
            visual = obj.CreateChild("Visual").AddComponent<SpriteRenderer>();
            visual.SortingLayerName = WorldLayers.Mobiles;

            // A thrown thing flies in its own picture at half its size.
            var carried = arrow.wasTransportingThing?.thingType?.sprite;
            visual.Sprite = carried ?? arrow.thingType!.arrowSprite;
            shadow.Sprite = visual.Sprite;
            baseScale = carried != null ? 0.5f : 1f;
            obj.SetActive(false);
        }

        public void Refresh(Arrow arrow, IVisibleWorldArea area, int angleY)
        {
            var kind = arrow.thingType!;
            var c = arrow.circle;
            var drawn = c is { isVisible: >= 1 } && area.Contains(arrow.currentPos);
            if (obj.ActiveSelf != drawn)
            {
                obj.SetActive(drawn);
            }

            if (!drawn)
            {
                return;
            }

            var (x, y) = GenerateMap.DisplayPoint(arrow.currentPos.x, arrow.currentPos.y, angleY);
            var (_, raisedY) = GenerateMap.DisplayPoint(arrow.currentPos.x, unchecked(arrow.currentPos.y + arrow.yOffset), angleY);
            obj.Transform.SetLocalPosition(x, y);
            visual.Transform.SetLocalPosition(0f, raisedY - y);
            visual.SortingOrder = WorldLayers.StandingOrder(y) + InFrontOfThings;
            shadow.Enabled = kind.arrowHasShadow >= 1 && c!.PointIsInCircle(arrow.currentPos.x, arrow.currentPos.y, 0, 0) >= 1;

            if (kind.arrowRotateSpeed == -1f)
            {
                visual.Transform.Rotation = ArrowRules.HeadingDegrees(arrow.hspeed, arrow.vspeed, arrow.visualVspeed, arrow.unitVector.magnitude);
            }
            else
            {
                spin += kind.arrowRotateSpeed * 360f / 1000f;
                visual.Transform.Rotation = spin;
            }

            shadow.Transform.Rotation = ArrowRules.HeadingDegrees(arrow.hspeed, arrow.vspeed, 0f, 0);
            // The spin and the pulse go on while the match is paused.
            if (kind.arrowScaleSpeed != -1f)
            {
                if (pulseDirection < 0f && pulse <= 0.75f)
                {
                    pulseDirection = 1f;
                }
                else if (pulseDirection >= 0f && pulse >= 1.2f)
                {
                    pulseDirection = -1f;
                }

                pulse += pulseDirection * kind.arrowScaleSpeed / 1000f;
            }

            var scale = baseScale * pulse;
            visual.Transform.SetScale(scale, scale);
            shadow.Transform.SetScale(scale, scale * 0.5f);
        }
    }
}
