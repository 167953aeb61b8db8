using Glades.Content;

namespace Glades.Core;

/// <summary>
/// What the match core reads of one existing thing: the values its checksums, end-of-match tests
/// and action buttons need. A missing or destroyed thing has no view.
/// </summary>
public readonly record struct ThingView(int permaId, ThingType? thingType, int hp, int hpMax, V2Int currentPos, int carringResourceAmount, string name);
