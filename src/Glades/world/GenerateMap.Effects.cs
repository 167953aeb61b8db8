using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The factory's short-lived world objects. Corpses and props are made; splashes,
/// particles and orbs are looks the views make, so their requests here make nothing and return none.
/// </summary>
public sealed partial class GenerateMap
{
    public SplashEffect? CreateSplashEffect(float xx, float yy, ThingType tthingType)
    {
        // No effect objects: nothing is made.
        _ = (xx, yy, tthingType);
        return null;
    }

    /// <summary>A corpse at a point of a circle, kept by the controller and the circle until it ends; none when it could not be set up.</summary>
    public DeadThing? CreateDeadThing(int xx, int yy, Circle? tcircle, ThingType tthingType, Thing? killingThing)
    {
        if (general == null)
        {
            return null;
        }

        var corpse = new DeadThing(general);
        corpse.Init(xx, yy, tcircle, tthingType, killingThing);
        if (corpse.IsRemoved)
        {
            return null;
        }

        general.deadThings.Add(corpse);
        tcircle!.deadThings.Add(corpse);
        return corpse;
    }

    /// <summary>A one-shot particle effect of type 0 to 4; none for any other type.</summary>
    public ParticlesInWorld? CreateParticlesInWorld(V2Int currentPos, int ttype)
    {
        // No effect objects: nothing is made.
        _ = (currentPos, ttype);
        return null;
    }

    public Orb? CreateOrb(Thing targetThing, int ttype, V2Int pos)
    {
        // No effect objects: nothing is made.
        _ = (targetThing, ttype, pos);
        return null;
    }

    /// <summary>A prop of a kind with one of its pictures at a position of a circle; its drawing comes with the circle's view.</summary>
    public Prop? CreateProp(PropType ttype, int spriteIndex, Circle targetCircle, V2Int pos)
    {
        var prop = new Prop();
        return prop.Init(ttype, spriteIndex, targetCircle, pos) > 0 ? prop : null;
    }
}
