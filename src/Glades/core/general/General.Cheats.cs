using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The debug menu's cheats that change the match. Each is an order, applied at its turn inside the
/// step and kept in the order history, so saves and replays hold it and a match that used one
/// repeats. A network match refuses them when they are made and again when they are applied, and a
/// peer's message never carries one (the network checks take no cheat order).
/// </summary>
public sealed partial class General
{
    /// <summary>Milliseconds of match time from the winning cheat's turn to the victory.</summary>
    public const int CheatVictoryDelay = 500;

    /// <summary>What the resource cheat adds to each resource.</summary>
    public const int CheatResourceGift = 1000000;

    public const int HorseArchersOfTheCheat = 100;
    public const int SuperDummiesOfTheCheat = 1;
    public const int DragonsOfTheCheat = 20;

    /// <summary>Whether this match takes cheat orders: any match but a network match.</summary>
    public bool CheatsAllowed => isNetworkGame == 0;

    /// <summary>Queues the cheat for the player's next turn; refused in a network match and outside debug mode.</summary>
    public Order? AddOrderCheat(MatchCheat cheat, Player? tplayer)
    {
        if (!CheatsAllowed)
        {
            Log.Warning("Cheat " + cheat + " refused: a network match takes no cheats");
            return null;
        }

        if (debugModeQM <= 0)
        {
            Log.Warning("Cheat " + cheat + " refused: debug mode is off");
            return null;
        }

        if (!Enum.IsDefined(cheat) || !MayOrder(tplayer, "cheat"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.Cheat, (int)cheat, 0, 0, 0, 0, null));
    }

    private void ApplyCheatOrder(Order o, Player player)
    {
        if (!CheatsAllowed)
        {
            Log.Warning("Cheat order ignored: a network match takes no cheats");
            return;
        }

        var cheat = (MatchCheat)o.i1;
        switch (cheat)
        {
            case MatchCheat.WinGame:
                WinByCheat();
                break;
            case MatchCheat.LoseGame:
                if (levelIsFinished == 0)
                {
                    LoseLevel();
                }

                break;
            case MatchCheat.GainResources:
                for (var r = 0; r < player.resources.Count; r++)
                {
                    player.resources[r] = unchecked(player.resources[r] + CheatResourceGift);
                }

                services.manageUI.UpdateResourceShowing();
                break;
            case MatchCheat.SetResourcesNull:
                for (var r = 0; r < player.resources.Count; r++)
                {
                    player.resources[r] = 0;
                }

                services.manageUI.UpdateResourceShowing();
                break;
            case MatchCheat.CreateEveryCreature:
            case MatchCheat.CreateTestableCreatures:
            case MatchCheat.CreateHorseArchers:
            case MatchCheat.CreateSuperDummy:
            case MatchCheat.CreateDragons:
                services.debugPowers.Spawn(player, cheat);
                break;
            default:
                Log.Warning("Cheat order ignored: no cheat " + o.i1);
                break;
        }
    }

    /// <summary>Starts the victory countdown when none runs and cuts it short, whatever it was; a decided match stays as it is.</summary>
    private void WinByCheat()
    {
        if (levelIsFinished > 0)
        {
            Log.Warning("Winning cheat ignored: the match is already decided");
            return;
        }

        DeclareVictoryWithDelay();
        certainVictoryDelay = CheatVictoryDelay;
    }
}
