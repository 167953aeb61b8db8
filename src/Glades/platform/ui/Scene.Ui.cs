using Glades.Platform.Ui;

namespace Glades.Platform;

/// <summary>The scene's screen toolkit.</summary>
public sealed partial class Scene
{
    private UiSystem? ui;

    /// <summary>The screen toolkit of this scene: its canvases, pointer and keyboard focus; made on first use.</summary>
    public UiSystem Ui => ui ??= new UiSystem(this);
}
