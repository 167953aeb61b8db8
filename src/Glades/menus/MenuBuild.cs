using Glades.Platform;

namespace Glades.Menus;

/// <summary>What a panel builder needs: the scene and the main canvas the menus stand on.</summary>
public sealed class MenuBuild(Scene scene, GameObject canvas)
{
    public Scene Scene { get; } = scene;

    /// <summary>The interface's main canvas ("MainCanvas"); every panel is a child of it.</summary>
    public GameObject Canvas { get; } = canvas;
}

/// <summary>
/// One button of a menu, as a reader finds it: the button's object name, the phrase key of its label
/// (see <see cref="MenuTexts"/>), and the handler of <see cref="MainMenuButtons"/> its click runs.
/// </summary>
public sealed record MenuButtonRow(string Name, string LabelKey, Action<MainMenuButtons> Click)
{
    /// <summary>The tooltip's phrase key, or empty for none.</summary>
    public string TipKey { get; init; } = "";

    /// <summary>What the button stands for; see <see cref="MainMenuButtons.nr"/>.</summary>
    public int Nr { get; init; }
}
