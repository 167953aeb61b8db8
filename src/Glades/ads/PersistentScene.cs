using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The scene in which the process-wide singletons of the advertising layer make their objects on
/// first use. The composition root sets it once, before anything asks for an adapter.
/// </summary>
public static class PersistentScene
{
    public static Scene? current;

    internal static Scene Require() => current
        ?? throw new InvalidOperationException("No scene is set for the advertising layer's singletons (PersistentScene.current).");
}
