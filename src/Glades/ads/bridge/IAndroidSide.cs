namespace Glades.Ads.Bridge;

/// <summary>
/// The Android side of the program as the adapters see it: the engine's current activity, the bridge
/// classes by name, and the messages those bridges send back.
/// </summary>
public interface IAndroidSide
{
    /// <summary>The current Android activity of the engine's player class, handed to a bridge's start call.</summary>
    object? CurrentActivity { get; }

    /// <summary>The messages from the Android side, delivered once per frame.</summary>
    BridgeMessageBus Messages { get; }

    /// <summary>
    /// A handle of the named bridge class for the object named <paramref name="holder"/>, which is
    /// where the class sends what it has to say about that holder's calls; null when the class cannot be found.
    /// </summary>
    IBridgeClass? FindClass(string className, string holder);

    /// <summary>The side's own work of one frame, at <paramref name="realSeconds"/> since start-up (the clock that runs while paused).</summary>
    void Frame(double realSeconds);
}

/// <summary>The Android side of this process; until the composition root installs one, every bridge class is missing.</summary>
public static class AndroidSide
{
    public static IAndroidSide? current;

    /// <summary>A handle of the bridge class for <paramref name="holder"/>, or null without an Android side or without that class.</summary>
    public static IBridgeClass? FindClass(string className, string holder) => current?.FindClass(className, holder);

    /// <summary>The current activity, or null without an Android side.</summary>
    public static object? CurrentActivity => current?.CurrentActivity;
}
