using Glades.Content;
using Glades.Core;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>One game step of the circle: the respawn check, the hide check and the sharing of the unspent budget.</summary>
    public void CustomUpdate()
    {
        if (general.isPaused != 0)
        {
            return;
        }

        if (CircleTimerRules.ShortTimerDue(ref shortTimer, shortTimerDuration, general.dTime))
        {
            ShortTimerEvent();
        }

        if (CircleTimerRules.HideDue(ref reUnDiscoverTimer, general.timeBeforeCircleUnDiscoversItself, general.dTime, visibleThingsNearby ??= VisibleThingsHereOrNextDoor))
        {
            UnDiscover();
        }

        // The sharing does nothing without a budget left; its delegates are only made when it runs.
        if (unsharedAiValueBudget > 0)
        {
            StepBudgetSharing();
        }
    }

    /// <summary>The step's round of budget sharing: the owner at this step receives it; a circle without one only counts the round.</summary>
    private void StepBudgetSharing()
    {
        var tplayer = owner;
        var state = SharingState();
        CircleBudgetSharing.StepRound(
            ref state,
            budget => tplayer == null ? budget : ShareXpRemainder(tplayer, budget),
            budget =>
            {
                if (tplayer != null)
                {
                    ShareExtraLivesToCircleContent(tplayer, budget);
                }
            });
        unsharedAiValueBudget = state.unsharedAiValueBudget;
        aiValueBudgetSharingRoundsDone = state.aiValueBudgetSharingRoundsDone;
    }

    /// <summary>Hands a budget to the player's things that can level up, 100000 experience per 50; keeps the rest and counts the round.</summary>
    public void ShareXpToCircleContent(Player tplayer, int aiValueBudget)
    {
        var state = SharingState();
        CircleBudgetSharing.XpRound(ref state, aiValueBudget, budget => ShareXpRemainder(tplayer, budget));
        unsharedAiValueBudget = state.unsharedAiValueBudget;
        aiValueBudgetSharingRoundsDone = state.aiValueBudgetSharingRoundsDone;
    }

    /// <summary>One extra life each to drawn strong things of the player while the budget exceeds the price of a life.</summary>
    public void ShareExtraLivesToCircleContent(Player tplayer, int aiValueBudget)
    {
        if (aiValueBudget <= 0)
        {
            return;
        }

        var candidates = things.FindAll(t => !t.IsDestroyed && ReferenceEquals(t.player, tplayer) && t.thingType is { canBeAttacked: 1, aiValue: >= 50 });
        var lifeKind = KindAt(GarrisonRecipe.ExtraLifeId);
        if (lifeKind == null)
        {
            Platform.Log.Warning("Circle " + id + ": no extra-life kind " + GarrisonRecipe.ExtraLifeId + "; no extra lives shared");
            return;
        }

        CircleBudgetSharing.ShareExtraLives(general.rnd, aiValueBudget, candidates, lifeKind.richnessValue, t => t.GetExtraLives(1, t.currentPos));
    }

    /// <summary>
    /// Respawns natural content up to the numbers first created: each kind below its number counts
    /// its delay down and asks for one thing for the monsters at the centre when it runs out.
    /// </summary>
    public void ShortTimerEvent() =>
        CircleRespawnRules.ShortTimerEvent(
            maxThingsToSpawn,
            thingsToSpawnCooldowns,
            shortTimerDuration,
            reSpawnDelayOfKind ??= ReSpawnDelayOfKind,
            countOfKind ??= CountOfKind,
            requestOneOfKind ??= RequestOneOfKind);

    private int ReSpawnDelayOfKind(int kindId)
    {
        var kinds = manageContent.thingTypes;
        return kindId < kinds.Count && kinds[kindId] is { IsEmptySlot: false } k ? k.reSpawnDelay : -1;
    }

    private int CountOfKind(int kindId)
    {
        var kind = manageContent.thingTypes[kindId];
        var count = 0;
        foreach (var t in things)
        {
            if (ReferenceEquals(t.thingType, kind))
            {
                count++;
            }
        }

        return count;
    }

    private void RequestOneOfKind(int kindId) => RequestAtCentre(manageContent.thingTypes[kindId], PlayerAt(general.monstersId));

    private int ShareXpRemainder(Player tplayer, int budget) =>
        CircleBudgetSharing.ShareXp(
            budget,
            () => things.FindAll(t => !t.IsDestroyed && ReferenceEquals(t.player, tplayer) && t.thingType?.nextLevelThingType != null),
            t => t.thingType!.nextLevelThingType!.aiValue,
            t => t.permaId,
            t => t.xp,
            (t, amount) => t.GainXp(amount));

    // The step's checks, made into delegates once per circle rather than at every step.
    private Func<bool>? visibleThingsNearby;
    private Func<int, int>? reSpawnDelayOfKind;
    private Func<int, int>? countOfKind;
    private Action<int>? requestOneOfKind;

    private CircleBudgetSharing.State SharingState() =>
        new() { unsharedAiValueBudget = unsharedAiValueBudget, aiValueBudgetSharingRoundsDone = aiValueBudgetSharingRoundsDone };

    /// <summary>Queues one thing of the kind at the centre, every option at its default, for the next world refresh.</summary>
    private void RequestAtCentre(ThingType kind, Player? tplayer) =>
        general.CreateCreateThingRequest(currentPos.x, currentPos.y, kind, this, tplayer, null, 0, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
}
