using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The factory's short-lived world objects. Corpses and props are made; splashes
/// and particles are looks handed to the views (<see cref="effects"/>), and orbs are drawn from the
/// things' extra lives, so those requests return none.
/// </summary>
public sealed partial class GenerateMap
{
    /// <summary>The views that show the short-lived looks; none in a match without a screen.</summary>
    public IWorldEffects? effects;

    /// <summary>A splash ring for the views; the match holds nothing of it.</summary>
    public SplashEffect? CreateSplashEffect(float xx, float yy, ThingType tthingType)
    {
        effects?.Splash(xx, yy, tthingType);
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
        if (ttype is >= 0 and <= 4)
        {
            effects?.Particles(currentPos, ttype);
        }

        return null;
    }

    /// <summary>No orb object: the views draw one orb per extra life from the thing's count.</summary>
    public Orb? CreateOrb(Thing targetThing, int ttype, V2Int pos)
    {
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
