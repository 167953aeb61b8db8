using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The rewarded-video gate panels: a small dialog with its question, a watch button and a refuse
/// button, made as a hidden child of the menu it stands in front of. Each row names the gate's
/// object, the menu it belongs to and its handlers.
/// </summary>
public static class GatePanels
{
    public const string UnlockMode = "UnlockMode";
    public const string UnlockAis2 = "UnlockAis2";
    public const string UnlockAis3 = "UnlockAis3";
    public const string UnlockRace = "UNlock";
    public const string LoadAdvertising = "LoadAdvertising";
    public const string SaveAdvertising = "SaveAdvertising";
    public const string WatchButton = "WatchButton";
    public const string RefuseButton = "RefuseButton";

    public const float Width = 560f;
    public const float Height = 240f;
    public const float QuestionSize = 24f;
    public const float ButtonWidth = 230f;

    /// <summary>The dialog's colour: the menus' panel colour, opaque, so the menu behind does not show through.</summary>
    public static readonly Platform.Graphics.ColorF GateColor = new(0.13f, 0.17f, 0.14f, 1f);

    /// <summary>The veil's colour: dark and nearly opaque, so the question stands alone.</summary>
    public static readonly Platform.Graphics.ColorF VeilColor = new(0.04f, 0.06f, 0.05f, 0.94f);

    /// <summary>One gate: its object, the menu it is made under, its question and its two handlers.</summary>
    public sealed record Gate(string Name, string Menu, string QuestionKey, Action<MainMenuButtons> Watch, Action<MainMenuButtons> Refuse);

    public static readonly Gate[] All =
    [
        new(UnlockMode, MenuPanels.NewGameGameMode, MenuTexts.GateMode, b => b.UnlockModeOnclcik(), b => b.UnlockModeCanleOnclcik()),
        new(UnlockAis2, MenuPanels.NewGameComputers, MenuTexts.GateTwoComputers, b => b.UnlockAis2Onclcik(), b => b.NoUnlockAis2Onclcik()),
        new(UnlockAis3, MenuPanels.NewGameComputers, MenuTexts.GateThreeComputers, b => b.UnlockAis3Onclcik(), b => b.NoUnlockAis3Onclcik()),
        new(UnlockRace, MenuPanels.NewGameRaces, MenuTexts.GateRace, b => b.Unlock(), b => b.UnlockCanle()),
        new(LoadAdvertising, MenuPanels.StartMenu, MenuTexts.GateLoad, b => b.LoadAdvertisingMenuOnclcick(), b => b.NoLoadAdvertisingMenuOnclcick()),
        new(LoadAdvertising, MenuPanels.InGameMenu, MenuTexts.GateLoad, b => b.LoadAdvertisingOnclcick(), b => b.NoLoadAdvertisingOnclcick()),
        new(SaveAdvertising, MenuPanels.InGameMenu, MenuTexts.GateSave, b => b.SaveAdvertisingOnclcick(), b => b.NoSaveAdvertisingOnclcick()),
    ];

    /// <summary>Makes every gate under its menu, which the panel table has built; a missing menu is logged.</summary>
    public static void BuildAll(MenuBuild build)
    {
        foreach (var gate in All)
        {
            if (build.Canvas.FindChild(gate.Menu) is not { } menu)
            {
                Log.Error("The gate '" + gate.Name + "' has no menu '" + gate.Menu + "' to stand in");
                continue;
            }

            Build(menu, gate);
        }
    }

    /// <summary>The gate's dialog, centred on a veil over its menu and hidden: the question above, watch on the left, refuse on the right.</summary>
    public static GameObject Build(GameObject menu, Gate gate)
    {
        // The dialog stands on a veil over its whole menu, which takes the clicks meant for the menu behind.
        var veil = UiBuild.Panel(menu, gate.Name, VeilColor);
        veil.Rect.Stretch();
        var panel = UiBuild.Panel(veil.GameObject, "Dialog", GateColor);
        panel.Rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
        panel.Rect.SetPivot(0.5f, 0.5f);
        panel.Rect.SetSize(Width, Height);
        panel.Rect.SetAnchoredPosition(0f, 0f);

        var question = MenuLook.BoundText(panel.GameObject, "Question", gate.QuestionKey, QuestionSize, TextAlignX.Center);
        question.Color = MenuLook.TitleColor;
        SetUpLook.Place(question.Rect, MenuLook.Padding, MenuLook.Padding, Width - (2f * MenuLook.Padding), Height - (3f * MenuLook.Padding) - MenuLook.ButtonHeight);

        var foot = Height - MenuLook.Padding - (MenuLook.ButtonHeight / 2f);
        Place(MenuLook.Button(panel.GameObject, new(WatchButton, MenuTexts.GateWatch, gate.Watch), ButtonWidth), MenuLook.Padding + (ButtonWidth / 2f), foot);
        var refuse = MenuLook.Button(panel.GameObject, new(RefuseButton, MenuTexts.GateRefuse, gate.Refuse), ButtonWidth);
        Place(refuse, Width - MenuLook.Padding - (ButtonWidth / 2f), foot);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    private static void Place(MainMenuButtons button, float x, float y)
    {
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        rect.SetAnchor(0f, 1f);
        rect.SetPivot(0.5f, 0.5f);
        rect.SetAnchoredPosition(x, -y);
    }
}
