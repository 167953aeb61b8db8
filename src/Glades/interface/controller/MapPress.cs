using Glades.Core;
using Glades.Things;

namespace Glades.Interface;

/// <summary>
/// One press of the primary button as its frame saw it: where the pointer was, which keys were held,
/// whether the interface took it and the things under the pointer. A press waits in this form until
/// a game step takes it, so a press made while the turn gate holds the steps back keeps its frame's
/// view of the map.
/// </summary>
public sealed class MapPress
{
    public required V2Int worldPos;

    /// <summary>The pointer in screen pixels, for the move marker.</summary>
    public required (float X, float Y) screenPos;

    /// <summary>Left or right Shift was held.</summary>
    public required bool shift;

    /// <summary>Ctrl or Alt was held: a move becomes an attack-move.</summary>
    public required bool attackMoveKey;

    /// <summary>A building was being placed or the pointer was over the interface: the press is not for the things.</summary>
    public required bool onInterface;

    /// <summary>The pointer was over an interface element: the press is not for the map.</summary>
    public required bool overUi;

    /// <summary>The things under the pointer, in the order of their circle's list.</summary>
    public required List<Thing> under;
}
