using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>A decoration of a circle: a kind, one of its pictures and the placement point. It changes nothing in the match.</summary>
public sealed class Prop
{
    /// <summary>Scale of the prop's drawing.</summary>
    public const int DefaultScale = 7;

    public PropType? propType;
    public V2Int currentPos = V2Int.Zero();
    public Circle? circle;
    public int scale = DefaultScale;
    public int spriteIndex;

    /// <summary>Sets the prop up; always 1.</summary>
    public int Init(PropType tpropType, int tspriteIndex, Circle tcircle, V2Int tcurrentPos)
    {
        propType = tpropType;
        spriteIndex = tspriteIndex;
        circle = tcircle;
        currentPos = tcurrentPos;
        return 1;
    }
}
