namespace Glades.Platform;

/// <summary>What the build itself says about the program.</summary>
public static class BuildInfo
{
    /// <summary>Whether this is a debug build.</summary>
    public static bool IsDebugBuild { get; } =
#if DEBUG
        true;
#else
        false;
#endif
}
