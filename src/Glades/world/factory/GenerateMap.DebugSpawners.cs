using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The debug spawners behind the menus' debug buttons. Each makes things at the centre of one
/// circle, without a wall point and with every creation flag off.
/// </summary>
public sealed partial class GenerateMap
{
    /// <summary>The name of a kind the spawners of the whole table leave out.</summary>
    public const string SantaName = "Santa";

    /// <summary>The kinds of the downloadable extras: 156 to 172 and 174 to 177.</summary>
    public static readonly int[] DlcKindIds = [.. Enumerable.Range(156, 17), .. Enumerable.Range(174, 4)];

    /// <summary>The kinds under test: banter, banter_l2, pumpkin_cyclops_worker, void_canal.</summary>
    public static readonly int[] TestableKindIds = [181, 182, 183, 184];

    public const int HorseArcherL3Id = 55;
    public const int TrainingDummySuperId = 134;
    public const int DragonId = 34;

    /// <summary>One thing of every kind of the table, in table order, for the player; dummies go to the first slot. Empty slots, walls, spells and Santa are left out.</summary>
    public void CreateEveryCreature(Player? tplayer, Circle? tcircle)
    {
        if (general == null || tcircle == null)
        {
            return;
        }

        if (tplayer == null)
        {
            Log.Warning("Debug spawner: every creature asked for without a player");
            return;
        }

        foreach (var kind in general.manageContent.thingTypes)
        {
            if (kind != null && !kind.IsEmptySlot && kind.isWall <= 0 && kind.name != SantaName && kind.isSpell <= 0)
            {
                SpawnAtCentre(kind, tcircle, kind.isDummy > 0 ? FirstSlot() : tplayer);
            }
        }
    }

    /// <summary>One thing of each extra kind, in id order, for the local player in its start circle; dummies go to the first slot.</summary>
    public void CreateDLCCreatures()
    {
        var (local, circle) = LocalStart();
        if (local == null || circle == null)
        {
            return;
        }

        foreach (var id in DlcKindIds)
        {
            var kind = KindAt(id);
            if (kind != null && kind.isWall <= 0 && kind.name != SantaName)
            {
                SpawnAtCentre(kind, circle, kind.isDummy > 0 ? FirstSlot() : local);
            }
        }
    }

    /// <summary>One thing of each kind under test for the local player in its start circle.</summary>
    public void CreateTestableCreatures() => CreateTestableCreatures(general?.locallyControlledPlayer);

    /// <summary>One thing of each kind under test for the player in its start circle.</summary>
    public void CreateTestableCreatures(Player? owner)
    {
        if (owner?.startCircle is not { } circle)
        {
            return;
        }

        foreach (var id in TestableKindIds)
        {
            var kind = KindAt(id);
            if (kind != null)
            {
                SpawnAtCentre(kind, circle, owner);
            }
        }
    }

    /// <summary><paramref name="count"/> third-level horse archers for the local player in its start circle.</summary>
    public void CreateHorseArchers(int count) => CreateHorseArchers(count, general?.locallyControlledPlayer);

    /// <summary><paramref name="count"/> third-level horse archers for the player in its start circle.</summary>
    public void CreateHorseArchers(int count, Player? owner)
    {
        if (owner?.startCircle is not { } circle)
        {
            Log.Error("Circle c null");
            return;
        }

        SpawnMany(HorseArcherL3Id, count, circle, owner);
    }

    /// <summary><paramref name="count"/> super training dummies for the first slot in the local player's start circle.</summary>
    public void CreateSuperDummy(int count) => CreateSuperDummy(count, general?.locallyControlledPlayer);

    /// <summary><paramref name="count"/> super training dummies for the first slot in the player's start circle.</summary>
    public void CreateSuperDummy(int count, Player? atStartOf)
    {
        var first = FirstSlot();
        if (atStartOf?.startCircle is { } circle && first != null)
        {
            SpawnMany(TrainingDummySuperId, count, circle, first);
        }
    }

    /// <summary><paramref name="count"/> dragons for the local player in its start circle.</summary>
    public void CreateDragons(int count) => CreateDragons(count, general?.locallyControlledPlayer);

    /// <summary><paramref name="count"/> dragons for the player in its start circle.</summary>
    public void CreateDragons(int count, Player? owner)
    {
        if (owner?.startCircle is { } circle)
        {
            SpawnMany(DragonId, count, circle, owner);
        }
    }

    private void SpawnMany(int kindId, int count, Circle circle, Player owner)
    {
        var kind = KindAt(kindId);
        if (kind == null)
        {
            Log.Warning("Debug spawner: no kind " + kindId);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            SpawnAtCentre(kind, circle, owner);
        }
    }

    private void SpawnAtCentre(ThingType kind, Circle circle, Player? owner) =>
        CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, owner, null, 0, 0, 0, 0);

    private (Player? Local, Circle? StartCircle) LocalStart()
    {
        var local = general?.locallyControlledPlayer;
        return (local, local?.startCircle);
    }

    private Player? FirstSlot() => general is { players.Count: > 0 } g ? g.players[0] : null;

    /// <summary>The defined kind of that id, or none for an id outside the table or an empty slot.</summary>
    private ThingType? KindAt(int id)
    {
        var kinds = general?.manageContent.thingTypes;
        return kinds != null && id >= 0 && id < kinds.Count && kinds[id] is { IsEmptySlot: false } kind ? kind : null;
    }
}
