using Glades.Core;
using Glades.Things;

namespace Glades.Interface;

/// <summary>
/// Whether a player's selection carries something it can unload or select. The command card and
/// the order application on every peer ask the same question, so it reads only the synchronised
/// selection, never the local one.
/// </summary>
public static class CargoRules
{
    /// <summary>The first live transporter of the player's synchronised selection that carries something, or none.</summary>
    public static Thing? FirstSelectedTransportWithThing(Player tplayer)
    {
        foreach (var t in tplayer.netSelectedThings)
        {
            if (t is { hasBeenDestroyed: <= 0, thingType.isTransporter: 1, transportingThing: not null })
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>1 when the thing is there and its player's selected transporter carries a thing of the transporter's own player.</summary>
    public static int CanSelectCargo(Thing? owningThing)
    {
        if (owningThing?.player is not { } owner || FirstSelectedTransportWithThing(owner) is not { } transport)
        {
            return 0;
        }

        return ReferenceEquals(transport.transportingThing!.player, transport.player) ? 1 : 0;
    }
}
