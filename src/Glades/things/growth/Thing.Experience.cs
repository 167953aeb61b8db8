using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

/// <summary>
/// Experience and level-up. A thing that reaches its experience maximum is replaced: it queues a
/// thing of its next level that inherits its state and surplus experience, and dies at once; the
/// factory makes the successor at the next world refresh.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Match time after which a level-up shows its sparkles and sound.</summary>
    public const int LevelUpEffectsAfterMs = 2000;

    /// <summary>World particle type of the level-up sparkles.</summary>
    public const int ParticlesSparkles = 0;

    /// <summary>The big pumpkin, which on a poisonous terrain frees a pumpkin man as it levels up.</summary>
    public const int BigPumpkinKindId = 114;

    /// <summary>The pumpkin man.</summary>
    public const int PumpkinManKindId = 21;

    /// <summary>The permanent ids this thing had before its level-ups, oldest first; orders naming any of them reach it.</summary>
    public List<int> formerPermaIds = [];

    /// <summary>Adds experience; at the maximum the thing levels up. 1 when a level-up was started, else 0.</summary>
    public int GainXp(int amount)
    {
        var kind = thingType;
        if (kind?.nextLevelThingType == null || IsDestroyed || xp >= xpMax)
        {
            return 0;
        }

        var surplus = (int)Math.Clamp(Math.Max(0L, (long)amount + xp - xpMax), 0, int.MaxValue);
        xp = (int)Math.Clamp((long)xp + amount, int.MinValue, int.MaxValue);
        if (xp < xpMax)
        {
            UpdateXpBar();
            return 0;
        }

        LevelUp(surplus);
        return 1;
    }

    /// <summary>A bought upgrade, carried out by the world refresh: pays the fee and gains the experience still missing.</summary>
    public void ActualUpgrade()
    {
        general.netLog("Actualupgrade " + thingType?.name);
        var owner = player;
        var view = general.FindPlayerThing(owner, permaId);
        if (owner == null || ActionRules.CanUpgrade(general.manageContent, owner, view) <= 0)
        {
            return;
        }

        general.SpendResourcesList(owner, ActionRules.PricesForActionButton(general.manageContent, General.ActionUpgrade, view, 0, 1000), 1000);
        Log.Warning("Restore here the deselction mechanism, this may have cause desync in cases where next level doesnt exist");
        GainXp(unchecked(xpMax - xp));
    }

    private void LevelUp(int surplus)
    {
        var kind = thingType!;
        var next = kind.nextLevelThingType!;
        if (general.levelDuration >= LevelUpEffectsAfterMs && circle is { isVisible: 1 })
        {
            generateMap?.CreateParticlesInWorld(currentPos, ParticlesSparkles);
            if (ReferenceEquals(player, general.locallyControlledPlayer) && kind.makesLevelUpSound > 0)
            {
                var sound = general.services.manageSound;
                sound.PlaySoundInWorld(sound.table.levelUpSound, currentPos, 1f, 0);
            }
        }

        if (player != null)
        {
            player.levelsGainedEver = unchecked(player.levelsGainedEver + 1);
        }

        var makeBoss = 0;
        if (isBoss == 1)
        {
            isBoss = 0;
            makeBoss = 1;
        }

        var usedUp = kind.isHarvestable != 0 && next.isHarvestable != 0 ? Math.Max(0, unchecked(kind.resourceAmountTotal - resourceAmountTotal)) : 0;
        var traits = new Traits();
        traits.CopysFromThing(this);
        FreePumpkinMan();

        var destination = attackMoveDestination;
        general.CreateCreateThingRequest(
            currentPos.x, currentPos.y, next, circle, player, wallPoint, 1, 0, 0, "", 0, null, permaId, makeBoss, usedUp, extraLives, surplus,
            null, traits, carringResourceThingType, carringResourceAmount, 1, destination == null ? null : new V2Int(destination.x, destination.y), destination != null ? 1 : 0);
        HandOverToSuccessor(general.createThingRequests[^1]);
        DestroyDetailed(null, null, 0, 1);
    }

    /// <summary>What only the match knows of the thing's place among its owner's orders: its former ids and the synchronised selection.</summary>
    private void HandOverToSuccessor(World.CreateThingRequest request)
    {
        request.formerPermaIds = [.. formerPermaIds, permaId];
        request.keepNetSelection = player != null ? ByIdentity.IndexOf(player.netSelectedThings, this) + 1 : 0;
        request.selectionSource = this;
    }

    private void FreePumpkinMan()
    {
        var kinds = general.manageContent.thingTypes;
        if (thingType?.id != BigPumpkinKindId || circle?.terrainType is not { poisonDuration: > 0 } || PumpkinManKindId >= kinds.Count)
        {
            return;
        }

        general.CreateCreateThingRequest(currentPos.x, currentPos.y, kinds[PumpkinManKindId], circle, player, wallPoint, 1, 0, 0, "I'm alive!!", 1000, null, -1, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
    }
}
