using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Desktop;

/// <summary>
/// What the window starts: the scene's builder, where sprites without pixels get theirs (none for
/// scenes whose pictures are made beforehand), what is written to the log when the program ends and
/// why the scene's start-up stopped, when it did.
/// </summary>
internal sealed class StartScene(Action<Scene> build, Func<Sprite, RgbaImage?>? pixels, Action<int>? reportAtExit = null, Func<string?>? startUpStopped = null)
{
    public Action<Scene> Build { get; } = build;

    public Func<Sprite, RgbaImage?>? Pixels { get; } = pixels;

    public void ReportAtExit(int frames) => reportAtExit?.Invoke(frames);

    /// <summary>Why start-up stopped for good (content the game cannot run without), or null.</summary>
    public string? StartUpStopped() => startUpStopped?.Invoke();
}
