using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Core;

/// <summary>
/// The test player scripts: scripted orders for the local human player, run at the start of each
/// game step while <see cref="runPlayerScripts"/> is above 0 (nothing switches it on). Their draws
/// come from <see cref="playerScriptRnd"/>, never from the match generator.
/// </summary>
public sealed partial class General
{
    /// <summary>The game step at which the script buys in its start circle.</summary>
    public const int PlayerScriptBuyStep = 15;

    /// <summary>Shuffles the players and runs the script of the local human player once its wait is over.</summary>
    public void RunPlayerScripts()
    {
        if (runPlayerScripts <= 0)
        {
            return;
        }

        foreach (var player in ListPlayersShuffledPlayerScript(players))
        {
            if (player != null && player.isHumanPlayer > 0 && ReferenceEquals(player, locallyControlledPlayer)
                && player.playerScriptIgnoreOrdersUntilGameStep <= gameStepId)
            {
                PlayerScriptUpdate(player);
            }
        }
    }

    /// <summary>A shuffled copy of the players, one draw of the script generator per player.</summary>
    public List<Player> ListPlayersShuffledPlayerScript(List<Player> tplayers) =>
        MatchMath.ListShuffledDeterministic(playerScriptRnd, new List<Player>(tplayers));

    /// <summary>Waits until the next step; at step 15 buys one thing of kind 2, then 100 of kind 0, in the start circle.</summary>
    public void PlayerScriptUpdate(Player tplayer)
    {
        tplayer.playerScriptIgnoreOrdersUntilGameStep = unchecked(gameStepId + 1);
        if (gameStepId != PlayerScriptBuyStep)
        {
            return;
        }

        BuyIfPossible(tplayer, tplayer.startCircle, 2);
        for (var i = 0; i < 100; i++)
        {
            BuyIfPossible(tplayer, tplayer.startCircle, 0);
        }
    }

    /// <summary>Queues a buy order at the circle's centre, without wall point, when the player owns the circle and can pay one thing of the kind.</summary>
    public Order? BuyIfPossible(Player tplayer, Circle? tcircle, int ttypeId)
    {
        var kinds = manageContent.thingTypes;
        if (tcircle == null || ttypeId < 0 || ttypeId >= kinds.Count || kinds[ttypeId] == null)
        {
            Log.Warning("Player script: no circle or no kind " + ttypeId + " to buy");
            return null;
        }

        var kind = kinds[ttypeId];
        if (HasResourcesToBuy(tplayer, kind, 1) != 1 || !ReferenceEquals(tcircle.owner, tplayer))
        {
            return null;
        }

        return AddOrderBuy(tcircle.currentPos.x, tcircle.currentPos.y, kind, circles.IndexOf(tcircle), -1, tplayer);
    }

    /// <summary>Queues a select order that replaces the selection with the player's fighting things in the circle.</summary>
    public Order? SelectFightersInCircle(Player tplayer, Circle tcircle) =>
        AddOrderSelect(tcircle.PlayerThingsInCircleFighters(tplayer).ConvertAll(t => t.permaId), tplayer, 0);

    /// <summary>Queues a right-click order of the player on the thing.</summary>
    public Order? SendSelectedThingsToAttackThing(Player tplayer, Thing tthing) =>
        AddOrderRightClickAThing(tthing.permaId, tthing.player?.id ?? -1, tplayer);
}
