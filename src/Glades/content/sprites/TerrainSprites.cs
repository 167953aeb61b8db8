using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>The pictures of one terrain, named as on the terrain record.</summary>
public sealed class TerrainSprites
{
    public Sprite? sprite0;
    public Sprite? sprite0Base;
    public Sprite? sprite1;
    public Sprite? sprite1Base;
    public Sprite? sprite4;
    public Sprite? spriteBase;
    public Sprite? spriteCircleDetail;
}
