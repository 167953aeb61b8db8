using Glades.Content;

namespace Glades.Things;

/// <summary>A transporter picks a thing up; the cargo rides on its position until it is unloaded.</summary>
public sealed partial class Thing
{
    /// <summary>Picks the target up; a target someone else carries is dropped instead.</summary>
    public void StartTransportingThing()
    {
        var kind = thingType;
        var target = targetThing;
        if (kind == null || target == null || (kind.isThingLauncher == 1 && transportingThing != null))
        {
            return;
        }

        if (target.transportedBy != null)
        {
            ResetTargetThing();
            return;
        }

        if (kind.isTransporter == 0 || nonFightActivityCoolDown > 0)
        {
            return;
        }

        nonFightActivityCoolDown = kind.nonFightActivityCoolDown;
        GainXp(1000);
        if (IsDestroyed)
        {
            // The pick-up experience finished a level: the carrier is gone, so nothing is lifted.
            return;
        }

        Say(PhraseSlot.Fill(Phrase("creature_talk_picked_up_sentence"), target.thingType?.name ?? ""));
        SetTransportingThing(target);
        target.StopAllMovements();
        target.RefreshLooksForTerrain();
        ResetTargetThing();
    }

    /// <summary>Links carrier and cargo: the cargo no longer collides and follows the carrier.</summary>
    public void SetTransportingThing(Thing target)
    {
        transportingThing = target;
        target.transportedBy = this;
    }

    /// <summary>The phrase of the key in the interface language, or the key without a phrase table.</summary>
    private string Phrase(string key) => general.localizationManager?.dictionary[key] ?? key;
}
