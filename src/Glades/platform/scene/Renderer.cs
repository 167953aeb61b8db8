using Glades.Platform.Graphics;

namespace Glades.Platform;

/// <summary>
/// Something the desktop draws, in world space at its object's transform. Drawing order: sorting
/// layer, then <see cref="SortingOrder"/>, then the order of the objects in the scene.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.DefaultName;
    private int cachedLayerIndex;
    private int cachedLayerVersion = -1;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? SortingLayers.DefaultName;
            cachedLayerVersion = -1;
        }
    }

    public int SortingOrder { get; set; }

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>The place of this renderer in the last collected drawing list.</summary>
    internal int DrawSequence { get; set; }

    /// <summary>Layer index in the high half, sorting order (shifted to unsigned) in the low half.</summary>
    internal long SortKey { get; set; }

    /// <summary>The index of the sorting layer; an unknown name draws in "Default" and is logged once.</summary>
    internal int LayerIndex
    {
        get
        {
            var layers = Scene.SortingLayers;
            if (cachedLayerVersion != layers.Version)
            {
                var index = layers.IndexOf(sortingLayerName);
                if (index < 0)
                {
                    Scene.WarnUnknownSortingLayer(sortingLayerName);
                    index = 0;
                }

                cachedLayerIndex = index;
                cachedLayerVersion = layers.Version;
            }

            return cachedLayerIndex;
        }
    }
}
