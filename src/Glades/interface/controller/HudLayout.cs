using Glades.Interface.Card;
using Glades.Interface.Feedback;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>
/// Checks the parts of the in-game interface that stand side by side on the screen: the
/// information panel, its command area, the command card, the map-scroll arrows, the camera stick,
/// the placement's cancel button, the resource bar, the hint arrow and the place of the first
/// under-attack badge. Each shown part must lie on the screen and cover no other. Reads the last
/// layout (call after the toolkit has laid out).
/// </summary>
public static class HudLayout
{
    /// <summary>The parts by name; a name with a slash is a child below the part named before it.</summary>
    public static readonly string[] PartNames =
        ["InfoPanel", "ThingCommands", "ThingButtonsGroup", "MoveDiTu", "CameraStick", CancelButton.ObjectName + "/Button", ResourceBar.ObjectName, "HintArrow", "EventBadgesGroup"];

    /// <summary>One line per part off the screen and per pair of parts that overlap; empty when the layout is clean.</summary>
    public static List<string> Overlaps(ManageUI ui)
    {
        var screen = ui.Services.Screen;
        var onScreen = new UiRect(0f, 0f, screen.Width, screen.Height);
        var shown = new List<(string Name, UiRect Rect)>();
        foreach (var name in PartNames)
        {
            var path = name.Split('/', 2);
            var part = ui.Scene.Find(path[0]);
            if (path.Length > 1)
            {
                part = part?.FindChild(path[1]);
            }

            if (part is { ActiveInHierarchy: true } && part.GetComponent<RectTransform>() is { } rt && rt.ScreenRect is { Width: > 0f, Height: > 0f } rect)
            {
                shown.Add((name, rect));
            }
        }

        var problems = new List<string>();
        for (var i = 0; i < shown.Count; i++)
        {
            if (!onScreen.Encloses(shown[i].Rect, 0.5f))
            {
                problems.Add($"off screen: '{shown[i].Name}' at {shown[i].Rect}");
            }

            for (var j = i + 1; j < shown.Count; j++)
            {
                if (shown[i].Rect.Overlaps(shown[j].Rect))
                {
                    problems.Add($"'{shown[i].Name}' at {shown[i].Rect} overlaps '{shown[j].Name}' at {shown[j].Rect}");
                }
            }
        }

        return problems;
    }
}
