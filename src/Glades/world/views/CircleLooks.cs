using Glades.Content.Sprites;
using Glades.Platform.Graphics;

namespace Glades.World.Views;

/// <summary>The pictures of the circle template itself: the land flag pole, a cloud and the mark of a hidden circle.</summary>
public sealed class CircleLooks
{
    public const string FlagPolePath = "ingame_extras/flag_pole";
    public const string CloudPath = "ingame_extras/cloud";
    public const string NotDiscoveredMarkPath = "ingame_extras/not_discovered_mark";

    public Sprite? flagPole;
    public Sprite? cloud;
    public Sprite? notDiscoveredMark;

    /// <summary>Loads the pictures from the game's picture source; a missing one is logged and left out of the drawing.</summary>
    public static CircleLooks Load(ISpriteSource source)
    {
        var loader = new SpriteLoader(source);
        return new CircleLooks
        {
            flagPole = Required(loader.LoadImg(FlagPolePath, null, 0.5f, 0f), FlagPolePath),
            cloud = Required(loader.LoadImg(CloudPath, null, 0.5f, 0.5f), CloudPath),
            notDiscoveredMark = Required(loader.LoadImg(NotDiscoveredMarkPath, null, 0.5f, 0.5f), NotDiscoveredMarkPath),
        };
    }

    private static Sprite? Required(Sprite? sprite, string path)
    {
        if (sprite == null)
        {
            Platform.Log.Warning("Circle template: picture '" + path + "' not found; it is not drawn");
        }

        return sprite;
    }
}
