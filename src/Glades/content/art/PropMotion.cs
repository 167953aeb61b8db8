namespace Glades.Content.Art;

/// <summary>How a prop moves on the map: plants sway from their foot, floating leaves bob, ripples pulse; stones and stumps stay still.</summary>
public enum PropMotionKind
{
    Still,
    Sway,
    Bob,
    Pulse,
}

/// <summary>The motion of each prop folder, from what the prop painter draws there.</summary>
public static class PropMotion
{
    /// <summary>The motion of the props of a terrain sprite set (the kind's folder) and category.</summary>
    public static PropMotionKind Of(string set, string category)
    {
        var water = TerrainPainter.IsWater(set);
        return category switch
        {
            // Grass tufts on land, rings on water.
            "ultracommon" => water ? PropMotionKind.Pulse : PropMotionKind.Sway,

            // Flowers on land, lily pads on water.
            "common" => water ? PropMotionKind.Bob : PropMotionKind.Sway,

            // Reeds stand in water (crystals in acid); on land the standing props are stumps, stones, crystals and cacti.
            "common_standing" or "rare_standing" => water && set != "acid" ? PropMotionKind.Sway : PropMotionKind.Still,
            _ => PropMotionKind.Still,
        };
    }
}
