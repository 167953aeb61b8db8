using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The numbered points of play at which the publisher's service may show an advert. A request only
/// asks: it returns at once, never pauses the match and never changes it.
/// </summary>
public interface IAdPoints
{
    void Request(int adPoint);
}

/// <summary>The ad points the game asks for.</summary>
public static class AdPoints
{
    /// <summary>The local player has taken a circle.</summary>
    public const int CircleCaptured = 11;

    /// <summary>The second point asked for right after a capture.</summary>
    public const int CircleCapturedFollowUp = 12;
}

/// <summary>Without the advertising layer (tests, headless runs): a request is noted in the log and nothing is shown.</summary>
public sealed class DesktopAdPoints : IAdPoints
{
    public void Request(int adPoint) => Log.Info("Ad point " + adPoint + " asked for; the desktop shows no adverts");
}
