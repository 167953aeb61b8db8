namespace Glades.Interface.Cursors;

/// <summary>The pointer pictures, by their index in <see cref="ManageCursors.cursorsS"/>.</summary>
public static class CursorType
{
    public const int Attack = 0;
    public const int Default = 1;

    /// <summary>Shown at the top screen edge.</summary>
    public const int ScrollDown = 2;

    /// <summary>Shown at the left screen edge.</summary>
    public const int ScrollLeft = 3;
    public const int Build = 4;
    public const int BuildHotspotX = 7;
    public const int BuildHotspotY = 8;

    /// <summary>Shown at the right screen edge.</summary>
    public const int ScrollRight = 5;

    /// <summary>Shown at the bottom screen edge.</summary>
    public const int ScrollUp = 6;

    /// <summary>Shown where the thing being placed cannot stand.</summary>
    public const int Cant = 7;

    /// <summary>The refusing ring's centre, on both axes.</summary>
    public const int CantHotspot = 16;

    public const int Count = 8;
}
