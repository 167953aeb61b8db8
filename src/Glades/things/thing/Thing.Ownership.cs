using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// Moves the thing from its owner's list and per-kind count to <paramref name="newPlayer"/>'s.
    /// The circle's lists are not touched; the circle's hand-over keeps those itself.
    /// </summary>
    public void ChangePlayerTo(Player newPlayer)
    {
        if (!ReferenceEquals(newPlayer, player))
        {
            if (player != null)
            {
                ByIdentity.Remove(player.things, this);
                AddToKindCount(player, -1);
            }

            newPlayer.things.Add(this);
            AddToKindCount(newPlayer, 1);
            player = newPlayer;
        }

        RefreshOwnerSprite();
    }

    /// <summary>Adds <paramref name="delta"/> to the player's count of this thing's kind; an id outside the list is ignored.</summary>
    public void AddToKindCount(Player tplayer, int delta)
    {
        var id = thingType?.id ?? -1;
        if (id >= 0 && id < tplayer.thingsOfType.Count)
        {
            tplayer.thingsOfType[id] = unchecked(tplayer.thingsOfType[id] + delta);
        }
    }
}
