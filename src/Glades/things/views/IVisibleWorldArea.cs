using Glades.Core;

namespace Glades.Things.Views;

/// <summary>The part of the world the camera shows, padded, in world thousandths; edges count as inside.</summary>
public interface IVisibleWorldArea
{
    bool Contains(V2Int worldPos);
}

/// <summary>The whole map is in view: what a camera that fits the map shows.</summary>
public sealed class WholeMapArea : IVisibleWorldArea
{
    public static readonly WholeMapArea Instance = new();

    public bool Contains(V2Int worldPos) => true;
}
