using Glades.Core;
using Glades.Platform;

namespace Glades.App;

/// <summary>
/// The game scene without a window: the same composition root the program uses, run frame by
/// frame at the fixed 60 frames per second. Start-up takes its stages one per frame and the first
/// match starts right after, exactly as in the window, so a run of N frames here and the program's
/// run of N frames with the same seed end in the same match state.
/// </summary>
public sealed class HeadlessGame
{
    private HeadlessGame(Scene scene, General general, MatchLauncher launcher)
    {
        Scene = scene;
        General = general;
        Launcher = launcher;
    }

    public Scene Scene { get; }

    public General General { get; }

    public MatchLauncher Launcher { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Builds the game scene on the services; nothing runs before the first <see cref="RunFrames"/>.
    /// <paramref name="beforeGameScene"/> puts what the program places before the game scene (the
    /// simulated advert networks) into the new scene first.
    /// </summary>
    public static HeadlessGame Create(PlatformServices services, GameSceneOptions options, Action<Scene>? beforeGameScene = null)
    {
        var scene = new Scene(services);
        beforeGameScene?.Invoke(scene);
        GameObject? manager = null;
        scene.RegisterScene(0, s => manager = GameSceneBuilder.Build(s, options));
        scene.LoadScene(0);
        return new HeadlessGame(scene, manager!.GetComponent<General>()!, manager.GetComponent<MatchLauncher>()!);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Frame();
            Frames++;
        }
    }

    /// <summary>Runs frames until the first match has started, at most <paramref name="maxFrames"/>; false when it did not.</summary>
    public bool RunUntilMatchStarted(int maxFrames = 600)
    {
        while (!Launcher.MatchStarted && Frames < maxFrames)
        {
            RunFrames(1);
        }

        return Launcher.MatchStarted;
    }

    /// <summary>The digest of the match state, as the program logs it.</summary>
    public string Digest() => StateDigest.Compute(General).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
