using Glades.Content;
using Glades.Core;
using Glades.Platform.Graphics;

namespace Glades.Things;

/// <summary>What a death gives: the mystery box's thing, loot, drops and the altars' answers.</summary>
public sealed partial class Thing
{
    /// <summary>The kind a mystery box yields when no kind wins its draw.</summary>
    public const int MysteryBoxFallbackKindId = 1;

    /// <summary>A kind wins its mystery-box draw when the draw is at most this.</summary>
    public const int MysteryBoxWinningDraw = 1000;

    public const int ExperienceAltar = 0;
    public const int GoldAltar = 1;

    /// <summary>The most gold or experience one altar answer gives.</summary>
    public const int AltarMaxGain = 20;

    private const int GoldResourceId = 2;

    /// <summary>Death: the mystery box opened for the fragging player and the loot draws.</summary>
    private void DeathLootAndBox(Player? fraggingPlayer)
    {
        var kind = thingType;
        if (fraggingPlayer == null || kind == null)
        {
            return;
        }

        if (kind.isMysteryBox == 1)
        {
            OpenAsMysteryBox(fraggingPlayer, null);
        }

        var killLootFactor = fraggingPlayer.race?.killLootFactor ?? 1000;
        for (var r = 0; r < kind.loots.Count; r++)
        {
            if (kind.loots[r] == 0)
            {
                continue;
            }

            var chance = r < kind.lootChances.Count ? kind.lootChances[r] : 0;
            if (general.rnd.Range(0, chance) != 0)
            {
                continue;
            }

            var p = unchecked(kind.loots[r] * killLootFactor);
            AddLoot(fraggingPlayer, r, IntMath.Div(p, 1000));
            if (player != null)
            {
                AddLoot(player, r, IntMath.Div(p, 4000));
            }
        }
    }

    /// <summary>Loot is added to the resources directly; the local player sees it as a label.</summary>
    private void AddLoot(Player receiver, int resourceId, int amount)
    {
        if (resourceId >= receiver.resources.Count)
        {
            return;
        }

        receiver.resources[resourceId] = unchecked(receiver.resources[resourceId] + amount);
        if (ReferenceEquals(receiver, general.locallyControlledPlayer))
        {
            ShowResourceLabel(currentPos, resourceId, amount);
        }
    }

    /// <summary>Death: the kind's drops requested for the dying thing's owner, on its wall point.</summary>
    private void DeathDrops(Player? fraggingPlayer)
    {
        var drop = thingType?.dropsThingType;
        if (fraggingPlayer == null || drop == null)
        {
            return;
        }

        for (var i = 0; i < thingType!.dropsThingAmount; i++)
        {
            general.CreateCreateThingRequest(currentPos.x, currentPos.y, drop, circle, player, wallPoint, 1, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        }
    }

    /// <summary>
    /// A thing of a drawn kind appears at once where the box stood: the kinds are tried in a shuffled
    /// order and the first open to boxes whose draw is at most 1000 wins, else a tree. Dummies and
    /// harvestable kinds belong to the monsters, everything else to the opener's player.
    /// </summary>
    public Thing? OpenAsMysteryBox(Player? tplayer, Thing? openingThing)
    {
        _ = openingThing;
        if (tplayer == null)
        {
            return null;
        }

        var kinds = general.manageContent.thingTypes;
        var chosen = DrawMysteryBoxKind(general, kinds) ?? (MysteryBoxFallbackKindId < kinds.Count ? kinds[MysteryBoxFallbackKindId] : null);
        if (chosen == null)
        {
            return null;
        }

        var owner = chosen.isDummy == 1 || chosen.isHarvestable == 1 ? MonstersPlayer() : tplayer;
        var made = generateMap?.CreateThing(currentPos.x, currentPos.y, chosen, circle, owner, null, 1, 0, 0, 0);
        if (circle is { isVisible: 1 })
        {
            PlayInterfaceSound("createSound");
        }

        if (made != null)
        {
            made.Say(chosen.name + "!");
        }

        return made;
    }

    /// <summary>One shuffle draw per slot, then one draw per tried kind that boxes may hold; none when no kind wins.</summary>
    public static ThingType? DrawMysteryBoxKind(General general, List<ThingType> thingTypes)
    {
        var shuffled = general.ListThingTypeShuffledDeterministic(new List<ThingType>(thingTypes));
        foreach (var kind in shuffled)
        {
            if (kind.mysteryBoxRarity != -1 && general.rnd.Range(0, kind.mysteryBoxRarity) <= MysteryBoxWinningDraw)
            {
                return kind;
            }
        }

        return null;
    }

    private Player? MonstersPlayer()
    {
        var id = general.monstersId;
        return id >= 0 && id < general.players.Count ? general.players[id] : null;
    }

    /// <summary>
    /// An altar's answer to a death in its circle, one time in five: a gold altar gives its owner gold,
    /// an experience altar gives each thing of the circle that can level up experience, both growing
    /// with the dead thing's maximum health and capped at 20.
    /// </summary>
    public void TriggerAltar(Thing destroyedThing, int multiplier)
    {
        var type = thingType?.altarType ?? -1;
        if (type != GoldAltar && type != ExperienceAltar)
        {
            return;
        }

        if (general.rnd.Range(0, 5) != 0)
        {
            return;
        }

        if (type == GoldAltar)
        {
            var a = GoldAltarAmount(destroyedThing.hpMax, multiplier);
            if (player != null && GoldResourceId < player.resources.Count)
            {
                player.resources[GoldResourceId] = unchecked(player.resources[GoldResourceId] + a);
            }

            if (circle is { isVisible: 1 })
            {
                ShowResourceLabel(new V2Int(currentPos.x, unchecked(currentPos.y + 500)), GoldResourceId, a);
            }

            return;
        }

        var learners = new List<Thing>();
        foreach (var tthing in circle?.things ?? [])
        {
            if (!ReferenceEquals(tthing, destroyedThing) && !tthing.IsDestroyed && tthing.thingType?.nextLevelThingType != null)
            {
                learners.Add(tthing);
            }
        }

        var xpGain = ExperienceAltarAmount(destroyedThing.hpMax, multiplier, learners.Count);
        foreach (var learner in learners)
        {
            learner.GainXp(xpGain);
        }

        if (circle is { isVisible: 1 })
        {
            general.services.manageUI.CreateFlyingLabel(currentPos.x, unchecked(currentPos.y + 500), "+" + xpGain, ColorF.White);
        }
    }

    /// <summary>hpMax × (multiplier / 2) / 1000000 + 1, at most 20; the product is taken in 64 bits, so a large maximum never wraps.</summary>
    public static int GoldAltarAmount(int hpMax, int multiplier) =>
        (int)Math.Min(AltarMaxGain, ((long)hpMax * IntMath.Div(multiplier, 2) / 1000000) + 1);

    /// <summary>multiplier × hpMax × 5 / 1000000 / learners + 1, from 1 to 20, with at least one learner counted; taken in 64 bits.</summary>
    public static int ExperienceAltarAmount(int hpMax, int multiplier, int learners)
    {
        var perLearner = (long)multiplier * hpMax * 5 / 1000000 / Math.Max(1, learners);
        return (int)Math.Clamp(perLearner + 1, 1, AltarMaxGain);
    }

    private void ShowResourceLabel(V2Int pos, int resourceId, int amount)
    {
        var types = general.manageContent.resourceTypes;
        var color = resourceId >= 0 && resourceId < types.Count ? types[resourceId].color : ColorF.White;
        general.services.manageUI.CreateFlyingLabel(pos.x, pos.y, "+" + amount, color);
    }
}
