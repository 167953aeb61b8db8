namespace Glades.Things;

/// <summary>
/// Operations of the thing that the game calls but that change nothing: the experience bar is read
/// by the views from the thing's state, and the owner marker is marked for the views to redraw.
/// </summary>
public sealed partial class Thing
{
    /// <summary>The owner marker is drawn afresh for the current owner and terrain; between calls it keeps its look.</summary>
    public void RefreshOwnerSprite() => lookMarks.ownerRefresh = true;

    /// <summary>The experience bar follows <see cref="xp"/>; the view reads it.</summary>
    private void UpdateXpBar()
    {
        // Nothing to refresh: the view draws the bar from the thing's experience.
    }
}
