namespace Glades.Platform;

/// <summary>
/// A named recipe for an object tree, built in code. <see cref="Build"/> receives the new root object
/// (already named and placed) and adds its components and children; the components' created
/// callbacks run once the whole tree is built.
/// </summary>
public sealed record Template(string Name, Action<GameObject> Build);
