using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// The corpse a dying thing leaves. It fades one step at a time and, when its killer's kind makes
/// frag things, asks for them for the killer's owner; that request is match state, so the corpse is
/// stepped by the world refresh and written to the digest. A plain object held by
/// <see cref="General.deadThings"/> and its circle's list, which it leaves when it ends.
/// </summary>
public sealed class DeadThing : IDigestWritable
{
    /// <summary>Opacity of a fresh corpse, in millionths.</summary>
    public const int FullAlpha = 1_000_000;

    /// <summary>The opacity at or below which the corpse ends, in millionths (0.01).</summary>
    public const int EndAlpha = 10_000;

    /// <summary>Fading per millisecond of match time, in millionths of opacity (0.055 a second).</summary>
    public const int FadePerMs = 55;

    /// <summary>Time before the frag things are asked for, in ms.</summary>
    public const int FragDelayMs = 4;

    /// <summary>The delay's value once the frag things were asked for.</summary>
    public const int FragRequested = -999;

    public readonly General general;

    public ThingType? killingThingType;
    public Player? killingPlayer;
    public Circle? circle;
    public ThingType? thingType;

    /// <summary>Time until the frag things are asked for, ms; <see cref="FragRequested"/> once they were.</summary>
    public int fragCreateThingDelay = FragDelayMs;

    public int initDone;
    public V2Int currentPos = V2Int.Zero();

    /// <summary>The body's and shadow's opacity, in millionths; integer so both machines fade alike.</summary>
    public int alpha = FullAlpha;

    /// <summary>1 once the corpse has left both lists.</summary>
    public int isRemoved;

    /// <summary>Whether the corpse is drawn: hidden in an unseen circle and, for walls, always. A look.</summary>
    public bool visualShown = true;

    public DeadThing(General general) => this.general = general;

    public bool IsRemoved => isRemoved > 0;

    /// <summary>The opacity as a colour channel value from 0 to 1.</summary>
    public float Alpha01 => Math.Clamp(alpha / (float)FullAlpha, 0f, 1f);

    /// <summary>Sets the corpse up; without circle or kind it is taken away at once.</summary>
    public void Init(int xx, int yy, Circle? tcircle, ThingType? tthingType, Thing? killingThing)
    {
        currentPos = new V2Int(xx, yy);
        circle = tcircle;
        thingType = tthingType;
        if (circle == null || thingType == null)
        {
            Log.Info("Deadthing destroyed. Circle: " + (circle?.ToString() ?? "") + " thingtype: " + (thingType?.ToString() ?? ""));
            DestroyDetailed();
            return;
        }

        if (killingThing != null)
        {
            killingThingType = killingThing.thingType;
            killingPlayer = killingThing.player;
        }

        if (circle.isVisible == 0 || thingType.isWall >= 1)
        {
            HideVisual();
        }

        initDone = 1;
    }

    /// <summary>One game step: the corpse fades, then asks for its frag things or ends when faded out.</summary>
    public void CustomUpdate()
    {
        alpha = unchecked(alpha - (general.dTime * FadePerMs));
        fragCreateThingDelay = unchecked(fragCreateThingDelay - general.dTime);
        if (initDone != 1)
        {
            return;
        }

        if ((fragCreateThingDelay <= 0 || alpha <= EndAlpha) && fragCreateThingDelay != FragRequested)
        {
            var fragKind = killingThingType?.fragCreateThingType;
            if (fragKind != null && !ReferenceEquals(fragKind, thingType) && thingType!.isBuilding == 0)
            {
                fragCreateThingDelay = FragRequested;
                for (var i = 0; i < killingThingType!.fragCreateThingAmount; i++)
                {
                    general.CreateCreateThingRequest(currentPos.x, currentPos.y, fragKind, circle, killingPlayer, null, 1, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
                }

                DestroyDetailed();
                return;
            }
        }

        if (alpha <= EndAlpha)
        {
            DestroyDetailed();
        }
    }

    /// <summary>Takes the corpse out of the controller's list and its circle's.</summary>
    public void DestroyDetailed()
    {
        isRemoved = 1;
        ByIdentity.Remove(general.deadThings, this);
        if (circle != null)
        {
            ByIdentity.Remove(circle.deadThings, this);
        }
    }

    public void ShowVisual() => visualShown = true;

    public void HideVisual() => visualShown = false;

    /// <summary>The one declaration of the corpse's fields: its match state in digest order, and what is not state.</summary>
    public static readonly StateTable<DeadThing> State = new StateTable<DeadThing>()
        .Shared(nameof(killingThingType), static (s, d) => s.Add("killingThingType", d.killingThingType?.id ?? -1))
        .Shared(nameof(killingPlayer), static (s, d) => s.Add("killingPlayer", d.killingPlayer?.id ?? -1))
        .Shared(nameof(circle), static (s, d) => s.Add("circle", d.circle?.id ?? -1))
        .Shared(nameof(thingType), static (s, d) => s.Add("thingType", d.thingType?.id ?? -1))
        .Shared(nameof(fragCreateThingDelay), static (s, d) => s.Add("fragCreateThingDelay", d.fragCreateThingDelay))
        .Shared(nameof(initDone), static (s, d) => s.Add("initDone", d.initDone))
        .Shared(nameof(currentPos), static (s, d) => s.Add("currentPos", d.currentPos))
        .Shared(nameof(alpha), static (s, d) => s.Add("alpha", d.alpha))
        .Shared(nameof(isRemoved), static (s, d) => s.Add("isRemoved", d.isRemoved))

        .NotState(nameof(general), "the controller")
        .NotState(nameof(visualShown), "look: hidden in an unseen circle");

    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);
}
