namespace Glades.Things;

/// <summary>
/// A thing the step made in the place of another: a level-up's successor (which also takes its
/// predecessor's control groups) or a kill's gift to the killer. The step does not know this
/// machine's selection; the interface reads the record afterwards and gives the new thing the
/// source's place in its own selection.
/// </summary>
public readonly record struct SelectionHandOver(Thing Source, Thing Created, bool TakesControlGroups);
