using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>Things arrive here: lists, bonuses, strength, and a hand-over when the owner holds nothing that keeps it.</summary>
    public void AddThing(Thing tthing)
    {
        things.Add(tthing);
        AddToCircleBonuses(tthing);
        RefreshAIValue();
        if (tthing.player != null && !ReferenceEquals(tthing.player, owner) && ownerCombinedAIValueWithoutCapturables <= 0)
        {
            RefreshOwnerAndTheAIValue(tthing.player);

            // The hand-over gave the capturables to the new owner, whose strength counts them; the player lists
            // below change nothing the strength reads, so without a hand-over the first refresh stands.
            RefreshAIValue();
        }

        foreach (var player in general.players)
        {
            var lists = PlayerLists(player);
            if (lists == null)
            {
                continue;
            }

            if (ReferenceEquals(player, tthing.player))
            {
                lists.ourThings.Add(tthing);
            }

            if (tthing.CanBeFoughtByPlayer(player) == 1)
            {
                lists.fightableThings.Add(tthing);
                if (IntMath.Rem(lists.fightableThings.Count, 3) == 0)
                {
                    general.ListThingShuffledDeterministic(lists.fightableThings);
                }
            }

            if (tthing.IsHostileForPlayer(player) == 1)
            {
                lists.hostileThings.Add(tthing);
            }
        }
    }

    /// <summary>Things leave here; when the owner's last valued non-capturable thing leaves, another player's valued thing takes the circle.</summary>
    public void RemoveThing(Thing tthing)
    {
        ByIdentity.Remove(things, tthing);
        RemoveFromCircleBonuses(tthing);
        RefreshAIValue();
        foreach (var player in general.players)
        {
            var lists = PlayerLists(player);
            if (lists == null)
            {
                continue;
            }

            if (ReferenceEquals(player, tthing.player))
            {
                ByIdentity.Remove(lists.ourThings, tthing);
            }

            if (tthing.CanBeFoughtByPlayer(player) == 1)
            {
                ByIdentity.Remove(lists.fightableThings, tthing);
                if (IntMath.Rem(lists.fightableThings.Count, 3) == 0)
                {
                    general.ListThingShuffledDeterministic(lists.fightableThings);
                }
            }

            if (tthing.IsHostileForPlayer(player) == 1)
            {
                ByIdentity.Remove(lists.hostileThings, tthing);
            }
        }

        if (tthing.player != null && ReferenceEquals(tthing.player, owner) && ownerCombinedAIValueWithoutCapturables <= 0)
        {
            foreach (var other in things)
            {
                if (other.player != null && !ReferenceEquals(other.player, owner) && other.thingType != null && other.thingType.aiValue > 0)
                {
                    RefreshOwnerAndTheAIValue(other.player);
                    break;
                }
            }
        }
    }

    /// <summary>Makes <paramref name="towner"/> the owner and refreshes the strength; a new owner takes the capturable things.</summary>
    public void RefreshOwnerAndTheAIValue(Player towner)
    {
        var previousOwner = owner;
        owner = towner;
        RefreshAIValue();
        if (ReferenceEquals(towner, previousOwner))
        {
            return;
        }

        if (towner.id >= 0 && towner.id < hasBeenOwnedByPlayers.Count)
        {
            hasBeenOwnedByPlayers[towner.id] = 1;
        }

        if (towner.canDiscover == 1)
        {
            CheckToCreateAutoSpawnThing(towner);
        }

        for (var i = 0; i < things.Count; i++)
        {
            var tthing = things[i];
            if (tthing.thingType == null || tthing.thingType.ownerIsCircleOwner <= 0)
            {
                continue;
            }

            HandOverCapturable(tthing, towner);
        }

        if (ReferenceEquals(towner, general.locallyControlledPlayer) && general.levelDuration >= 1000)
        {
            AnnounceCaptureToLocalPlayer();
        }
    }

    /// <summary>The owner's strength here, with and without capturable kinds; extra lives beyond the kind's inherited ones add to it.</summary>
    public void RefreshAIValue()
    {
        ownerCombinedAIValue = 0;
        ownerCombinedAIValueWithoutCapturables = 0;
        foreach (var tthing in things)
        {
            var kind = tthing.thingType;
            if (tthing.hasBeenDestroyed > 0 || kind == null || !ReferenceEquals(tthing.player, owner) || kind.aiValue == 0)
            {
                continue;
            }

            var lives = Math.Max(0, unchecked(tthing.extraLives - kind.extraLivesFromPreviousLevels));
            var v = unchecked(kind.aiValue * (IntMath.Div(unchecked(lives * 800), 1000) + 1));
            ownerCombinedAIValue = unchecked(ownerCombinedAIValue + v);
            if (kind.ownerIsCircleOwner <= 0)
            {
                ownerCombinedAIValueWithoutCapturables = unchecked(ownerCombinedAIValueWithoutCapturables + v);
            }
        }
    }

    /// <summary>The list record of <paramref name="tplayer"/>, or none for an id outside the slots.</summary>
    public CirclePlayerList? PlayerLists(Player? tplayer) =>
        tplayer != null && tplayer.id >= 0 && tplayer.id < circlePlayerLists.Count ? circlePlayerLists[tplayer.id] : null;

    private void HandOverCapturable(Thing tthing, Player towner)
    {
        var previous = tthing.player;
        if (!ReferenceEquals(previous, towner))
        {
            if (previous != null)
            {
                // The per-kind count follows the thing's list, so a taken thing that dies later
                // lowers its new owner's count, not one the new owner never gained.
                if (ByIdentity.Remove(previous.things, tthing))
                {
                    tthing.AddToKindCount(previous, -1);
                }

                var previousLists = PlayerLists(previous);
                if (previousLists != null)
                {
                    ByIdentity.Remove(previousLists.fightableThings, tthing);
                    ByIdentity.Remove(previousLists.hostileThings, tthing);
                    ByIdentity.Remove(previousLists.ourThings, tthing);
                }
            }

            if (!ByIdentity.Contains(towner.things, tthing))
            {
                towner.things.Add(tthing);
                tthing.AddToKindCount(towner, 1);
            }

            var ownerLists = PlayerLists(towner);
            if (ownerLists != null && !ByIdentity.Contains(ownerLists.ourThings, tthing))
            {
                ownerLists.ourThings.Add(tthing);
            }
        }

        tthing.player = towner;
        tthing.RefreshOwnerSprite();
        foreach (var attacker in things)
        {
            if (ReferenceEquals(attacker.targetThing, tthing) && ReferenceEquals(attacker.player, towner)
                && attacker.thingType != null && attacker.thingType.canAttack > 0)
            {
                attacker.ResetTargetThing();
            }
        }
    }
}
