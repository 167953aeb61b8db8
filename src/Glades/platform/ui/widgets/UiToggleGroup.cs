namespace Glades.Platform.Ui;

/// <summary>Toggles of which at most one is on: switching one on switches the others off.</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> toggles = [];

    /// <summary>Whether a click may switch off the toggle that is on, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public UiToggle? ActiveToggle => toggles.Find(t => t.IsOn);

    internal void Add(UiToggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(UiToggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(UiToggle on)
    {
        foreach (var t in toggles.ToArray())
        {
            if (!ReferenceEquals(t, on) && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }
}
