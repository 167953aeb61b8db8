using Glades.Content;

namespace Glades.Interface.Card;

/// <summary>One slot of a button group: a kind to recruit or build, or an action with its further value.</summary>
public readonly record struct CardEntry(ThingType? Kind, int ActionType, int FurtherType)
{
    public static CardEntry Buy(ThingType kind) => new(kind, -1, -1);

    public static CardEntry Action(int type, int furtherType = -1) => new(null, type, furtherType);

    public bool IsAction => Kind == null;
}
