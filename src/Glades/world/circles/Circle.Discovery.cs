using Glades.Platform;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>
    /// 1 once the props have been placed. The placement and its draws of the match generator
    /// depend on this flag alone, so a headless run and a shown match draw alike.
    /// </summary>
    public int propsAreCreated;

    /// <summary>True while the first discovery builds the content, so a thing made meanwhile does not start it twice.</summary>
    private bool contentIsBeingCreated;

    /// <summary>
    /// Creates the content on the first call and shows the circle when <paramref name="becomesVisible"/>
    /// is above 0. The content, the props and every draw are the same whether the circle becomes
    /// visible or not; callers rely on the content existing when the call returns.
    /// </summary>
    public void Discover(int becomesVisible)
    {
        // A thing made by the content itself may discover this circle again; the first call finishes the job.
        if (contentIsBeingCreated)
        {
            return;
        }

        if (contentIsCreated == 0)
        {
            contentIsBeingCreated = true;
            try
            {
                CreateContent();
            }
            finally
            {
                contentIsBeingCreated = false;
            }
        }

        if (becomesVisible > 0)
        {
            ResetSoundBasedOnSoundSetting(general.soundSetting);
            if (isVisible == 0)
            {
                isVisible = 1;
                hasEverBeenDiscovered = 1;
                reUnDiscoverTimer = general.timeBeforeCircleUnDiscoversItself;
                ShowVisualsOfCirclesAndCircleThings();
                CreateBadgeIfMissing();
            }
        }

        if (propsAreCreated == 0)
        {
            propsAreCreated = 1;
            CreateProps();
        }
    }

    /// <summary>Hides the circle and its content on this device; the content and the ambient sound stay.</summary>
    public void UnDiscover()
    {
        isVisible = 0;
        HideVisualsOfCirclesAndCircleThings();
    }

    /// <summary>1 when some live thing of the circle belongs to a player shown on this device.</summary>
    public int ContainsPlayerThingsThatAreVisible() =>
        things.Exists(t => !t.IsDestroyed && t.player is { isVisible: 1 }) ? 1 : 0;

    /// <summary>True when the circle or a connected one holds a thing of a player shown on this device.</summary>
    private bool VisibleThingsHereOrNextDoor()
    {
        if (ContainsPlayerThingsThatAreVisible() == 1)
        {
            return true;
        }

        foreach (var c in connectedCircles)
        {
            if (c.ContainsPlayerThingsThatAreVisible() == 1)
            {
                return true;
            }
        }

        return false;
    }

    private void CreateContent()
    {
        var levels = general.difficultyLevelMultipliers;
        if (levels.Count > 1)
        {
            difficulty = CircleContentRules.GrownDifficulty(difficulty, general.difficulty, levels[1], general.levelDuration);
        }
        else
        {
            Log.Warning("Circle " + id + " discovery: the difficulty table has fewer than two levels; the difficulty stays " + difficulty);
        }

        CreateCircleNaturalContent();

        var faction = CircleContentRules.ChooseGarrisonFaction(
            general.rnd,
            IsBossCircle(),
            general.DistanceToClosestHumanPlayerStartCircle(currentPos),
            MinSpawnDistance(general.barbariansId),
            MinSpawnDistance(general.banditsId));
        CreateCircleAIContent(faction switch
        {
            CircleContentRules.BarbariansId => general.barbariansId,
            CircleContentRules.BanditsId => general.banditsId,
            _ => general.kingdomId,
        });
        CreateMonsterHuntMonster(owner?.id ?? general.monstersId);

        if (terrainType is { everyBodySleepsInitially: > 0 })
        {
            foreach (var t in things.ToList())
            {
                if (!t.IsDestroyed && t.thingType is { canBeAttacked: > 0 })
                {
                    t.sleepingInitially = 1;
                    t.FallAsleep(999999999);
                }
            }
        }

        contentIsCreated = 1;
    }

    private int MinSpawnDistance(int playerId) =>
        playerId >= 0 && playerId < general.players.Count ? general.players[playerId].minSpawnDistanceFromStart : 0;
}
