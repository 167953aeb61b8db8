/*
 * Ties a UI slider to one number of the treasury room: each change looks up the manager's room,
 * passes the slider's value to the set delegate and writes the label.
 */
using System.Globalization;
using Glades.Content;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus.Treasury;

/// <summary>A slider of the treasury's debug panel: moving it sets the room's value and shows it rounded as the text.</summary>
public sealed class TreasurySlider : Component
{
    public UiSlider? slider;
    public UiText? text;
    public Action<TreasuryRoom, float>? set;
    public Func<TreasuryRoom, float>? read;

    /// <summary>
    /// Midpoints round to the even number, so 2.5 gives "2" and 3.5 gives "4".
    /// </summary>
    public static string Label(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        if (slider != null)
        {
            slider.ValueChanged += Changed;
        }
    }

    private void Changed(float value)
    {
        if (Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true)?.GetComponent<ManageUI>() is not { } ui || set == null)
        {
            return;
        }

        var room = ui.Treasury;
        set(room, value);
        if (text != null)
        {
            // Reads the number back after setting it, so the label shows what the room kept.
            text.Text = Label(read?.Invoke(room) ?? value);
        }
    }
}
