using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.World.Views;

namespace Glades.Interface.Feedback;

/// <summary>The world texts of labels and bubbles: drawn over the map on the sky layer.</summary>
internal static class WorldText
{
    public static TextLabel Make(GameObject obj, float dx, float dy, ColorF color, float fontSize, int order)
    {
        obj.Transform.SetLocalPosition(dx, dy);
        var text = obj.AddComponent<TextLabel>();
        text.FontSize = fontSize;
        text.Color = color;
        text.SortingLayerName = WorldLayers.Sky;
        text.SortingOrder = order;
        return text;
    }
}
