using System.Collections;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>On a scrolling list: one frame after it first starts, its scrollbar is set to the top of the list.</summary>
public sealed class ScrollbarStartTop : Component
{
    public UiScrollbar? bar;

    protected override void OnStarted() => StartRoutine(ToTop());

    private IEnumerator ToTop()
    {
        yield return null;
        bar = GameObject.GetComponentInChildren<UiScrollbar>(includeInactive: true);
        if (bar != null)
        {
            bar.Value = 1f;
        }
    }
}
