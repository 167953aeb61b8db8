using Glades.Content.Sprites;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Things.Views;

/// <summary>The pictures the thing and effect views draw besides the kinds' own: rings, bars, corpses, orbs, marks and particles.</summary>
public sealed class ExtraLooks
{
    public Sprite? selectionGround;
    public Sprite? selectionWater;
    public Sprite? barBack;
    public Sprite? barFront;
    public Sprite? corpse;
    public Sprite? orb;
    public Sprite? sleepingZ;
    public Sprite? stun;

    /// <summary>Particle pictures by world-particle type: sparkles, dust, blood, fireworks, resurrection.</summary>
    public Sprite?[] particles = new Sprite?[5];

    public Sprite? smoke;

    /// <summary>The frames of the flames over a burning thing and of the frost over a frozen one.</summary>
    public List<Sprite>? flame, freeze;

    public static ExtraLooks Load(ISpriteSource source)
    {
        var loader = new SpriteLoader(source);
        Sprite? Get(string name, float pivotX = 0.5f, float pivotY = 0.5f)
        {
            var sprite = loader.LoadImg("ingame_extras/" + name, null, pivotX, pivotY);
            if (sprite == null)
            {
                Log.Warning("Thing looks: picture 'ingame_extras/" + name + "' not found; it is not drawn");
            }

            return sprite;
        }

        static List<Sprite>? Frames(SpriteLoader loader, string name, float pivotX, float pivotY)
        {
            var frames = loader.LoadListOfSprites("ingame_extras", name, pivotX, pivotY, 4, 8);
            if (frames == null)
            {
                Log.Warning("Thing looks: frames 'ingame_extras/" + name + "' not found; they are not drawn");
            }

            return frames;
        }

        return new ExtraLooks
        {
            selectionGround = Get("selection_ground"),
            selectionWater = Get("selection_water"),
            barBack = Get("bar_back", 0f),
            barFront = Get("bar_front", 0f),
            corpse = Get("corpse_splat"),
            orb = Get("orb"),
            sleepingZ = Get("sleeping_z"),
            stun = Get("stun"),
            particles = [Get("particle_sparkle"), Get("particle_dust"), Get("particle_blood"), Get("particle_firework"), Get("particle_resurrection")],
            smoke = Get("particle_smoke"),
            flame = Frames(loader, "flame", 0.5f, 0f),
            freeze = Frames(loader, "freeze", 0.5f, 0.5f),
        };
    }
}
