using Glades.Content;

namespace Glades.Things;

/// <summary>
/// Operations of the thing that the game calls but that change nothing: things have no
/// experience, speech bubbles or carried-load looks, and the selection and
/// owner marker are read by the views from the thing's state.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Gains experience and starts a level-up at the maximum; 1 when a level-up started.</summary>
    public int GainXp(int amount)
    {
        // No experience: the amount is dropped and no level-up starts.
        _ = amount;
        return 0;
    }

    /// <summary>The greeting speech bubble of a thing that is awake when placed.</summary>
    public void GreetWithTextBubble()
    {
        // No speech bubbles are shown.
    }

    /// <summary>The owner marker follows the owner; the view reads <see cref="player"/>.</summary>
    public void RefreshOwnerSprite()
    {
        // Nothing to refresh: the view draws the marker of the current owner.
    }

    /// <summary>Shows the carried load with the sprite of the kind it came from.</summary>
    public void ShowCarringResource(ThingType? fromKind)
    {
        // No carried-load look is shown.
        _ = fromKind;
    }

    /// <summary>Takes the thing out of the local selection without an order; the synchronised selection is left to the caller.</summary>
    private void DeselectLocally()
    {
        // No local selection is kept apart from the synchronised one.
    }
}
