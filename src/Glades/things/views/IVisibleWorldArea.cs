using Glades.Core;

namespace Glades.Things.Views;

/// <summary>The part of the world the camera shows, padded, in world thousandths; edges count as inside.</summary>
public interface IVisibleWorldArea
{
    bool Contains(V2Int worldPos);
}

/// <summary>The camera's padded visible rectangle of the match.</summary>
public sealed class CameraVisibleArea(General general) : IVisibleWorldArea
{
    public bool Contains(V2Int worldPos) => general.services.cameraMoves.visibleRectWorld.Contains(worldPos) == 1;
}
