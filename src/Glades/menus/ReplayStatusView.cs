using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The playback notice: while a replay plays it names the step reached, at its end that every step
/// matched the recording, and at the first step whose record differs that step and that playback
/// stopped. It reads the match controller and writes nothing; outside a playback its panel is hidden.
/// </summary>
public sealed class ReplayStatusView : Component
{
    private General? general;
    private UiImage? panel;
    private UiText? label;

    protected override void OnCreated()
    {
        panel = GameObject.FindChild(ReplayPanels.StatusPanelName)?.GetComponent<UiImage>();
        label = panel?.GameObject.FindChild("Text")?.GetComponent<UiText>();
    }

    protected override void OnLateFrame()
    {
        general ??= Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true)?.GetComponent<General>();
        if (general == null || panel == null || label == null)
        {
            return;
        }

        var text = Text(general, key => general.localizationManager?.dictionary is { } d && d.TryGetValue(key, out var t) ? t : MenuTexts.English(key));
        if (label.Text != text)
        {
            label.Text = text;
        }

        if (panel.GameObject.ActiveSelf != (text.Length > 0))
        {
            panel.GameObject.SetActive(text.Length > 0);
        }
    }

    /// <summary>What the notice says about the controller's playback, with the phrases of <paramref name="phrase"/>; empty outside a playback.</summary>
    public static string Text(General g, Func<string, string> phrase)
    {
        if (g.isWatchingReplay <= 0)
        {
            return "";
        }

        if (g.replayDifferingStep >= 0)
        {
            return Fill(phrase(MenuTexts.ReplayDiffers), g.replayDifferingStep);
        }

        var recorded = g.gameStepCheckSumsFromReplay.Count;
        var played = g.replayStepCheckSums.Count;
        return recorded > 0 && played >= recorded
            ? Fill(phrase(MenuTexts.ReplayVerified), recorded)
            : Fill(phrase(MenuTexts.ReplayPlaying), played, recorded);
    }

    /// <summary>The phrase with its "{0}" slot filled (<see cref="PhraseSlot"/>) and then its "{1}" slot.</summary>
    public static string Fill(string phrase, int first, int second = 0)
    {
        var filled = PhraseSlot.Fill(phrase, N(first));
        return filled.Replace("{1}", N(second), StringComparison.Ordinal);
    }

    private static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
