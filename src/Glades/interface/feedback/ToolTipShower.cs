using Glades.Content;
using Glades.Core;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// Shows a tooltip for the interface element it sits on once the pointer has rested on it for
/// 100 ms of step time, with the panel's corner at the element's lower-left corner.
/// </summary>
public sealed class ToolTipShower : UiComponent
{
    public const int HoverDelay = 100;

    public General? general;
    public FeedbackWidgets? widgets;
    public string tipText = "";
    public string localizedKey = "";
    public float mouseOverDuration;

    protected override void OnEnabled() => UpdateFromDictionary();

    /// <summary>Takes the tip text from the phrase table when the key names a phrase.</summary>
    public void UpdateFromDictionary()
    {
        if (localizedKey.Length > 0 && general?.localizationManager?.dictionary is PhraseTable d && d.TryGetValue(localizedKey, out var text))
        {
            tipText = text;
        }
    }

    protected override void OnFrame()
    {
        if (general == null || widgets == null)
        {
            return;
        }

        var r = Rect.ScreenRect;
        var input = Services.Input;
        if (!r.Contains(input.PointerX, input.PointerY) || !GameObject.ActiveInHierarchy)
        {
            mouseOverDuration = 0f;
            return;
        }

        if (mouseOverDuration == 0f)
        {
            // The phrase is read again on each hover, so a new language shows at once.
            UpdateFromDictionary();
        }

        if (tipText.Length == 0)
        {
            return;
        }

        mouseOverDuration += general.dTime;
        if (mouseOverDuration >= HoverDelay)
        {
            widgets.ShowToolTip(r.X, r.Y, tipText, 0);
        }
    }
}
