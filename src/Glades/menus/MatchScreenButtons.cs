using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The zoom buttons of the match screen: "+" brings the camera closer, "−" moves it away. They stand
/// one above the other in the middle of the right edge, part of the match interface.
/// </summary>
public static class MatchScreenButtons
{
    public const string GroupName = "ZoomButtons";
    public const float Size = 48f;

    public static readonly MenuButtonRow[] Rows =
    [
        new("ZoomPlusButton", "", b => b.ZoomPlus()) { TipKey = MenuTexts.ZoomIn },
        new("ZoomMinusButton", "", b => b.ZoomMinus()) { TipKey = MenuTexts.ZoomOut },
    ];

    private static readonly string[] Signs = ["+", "−"];

    /// <summary>Builds the two buttons under the match interface ("InGameUI") of the canvas; nothing when it has none.</summary>
    public static GameObject? Build(MenuBuild build)
    {
        var inGameUI = build.Canvas.FindChild(InGameHud.InGameUIName);
        if (inGameUI == null)
        {
            Log.Warning("No match interface to put the zoom buttons in");
            return null;
        }

        var group = UiBuild.Element(inGameUI, GroupName);
        group.SetAnchor(1f, 0.5f);
        group.SetPivot(1f, 0.5f);
        group.SetSize(Size, (2f * Size) + 8f);
        group.SetAnchoredPosition(-InGameHud.Margin, 0f);
        group.GameObject.Tag = InGameHud.ButtonTag;
        for (var i = 0; i < Rows.Length; i++)
        {
            var button = MenuLook.Button(group.GameObject, Rows[i], Size, Size);
            button.GameObject.Tag = InGameHud.ButtonTag;
            var rect = button.GameObject.GetComponent<RectTransform>()!;
            rect.SetAnchor(0.5f, i == 0 ? 1f : 0f);
            rect.SetPivot(0.5f, i == 0 ? 1f : 0f);
            foreach (var part in new[] { "Text", "Text (1)" })
            {
                if (button.GameObject.FindChild(part)?.GetComponent<UiText>() is { } sign)
                {
                    sign.Text = Signs[i];
                    sign.FontSize = 30f;
                }
            }
        }

        return group.GameObject;
    }
}
