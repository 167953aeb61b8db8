/*
 * Holds the save to the static state tables, so that a field added to a table can't silently drop
 * out of the file. Reflection collects the tables, a short computer match yields the (type, field)
 * pairs the save passes, and the test compares the two type by type. A shared field must be passed
 * or have an entry with a reason in SaveCoverage.NotPassed. The comparison also runs backwards:
 * passed names must be declared as state, and entries that no longer apply fail.
 */
using Glades.Core;
using Glades.Saves;
using Glades.Scripted;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>The save against the state tables: every shared field of every declared type is in the file or named with the reason it need not be.</summary>
public class SaveCoverageTests
{
    /// <summary>
    /// Finds a table only if it sits in a public static field whose declared type implements
    /// IStateTable, in the assembly that holds General. A table kept in a property or a private
    /// field would be missed.
    /// </summary>
    private static List<IStateTable> DeclaredTables() => typeof(General).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        .Where(f => typeof(IStateTable).IsAssignableFrom(f.FieldType))
        .Select(f => (IStateTable)f.GetValue(null)!)
        .ToList();

    /// <summary>What the continuation passes of a match that holds one object of every kind the state names.</summary>
    private static HashSet<(Type Type, string Field)> PassedOfAFullMatch()
    {
        var runner = MatchRunner.SetUp(12345, players: 3, computersOnly: true);
        runner.RunFrames(120);
        var g = runner.General;
        // These lists get an element by hand, and the first thing a target, because 120 frames
        // need not have produced them.
        g.arrows.Add(new Arrow(g, g.worldFactory));
        g.deadThings.Add(new DeadThing(g));
        g.createThingRequests.Add(new CreateThingRequest(0, 0, null, null, null, null, 0, 0, 0, null, 0f, null, 0, 0, 0, 0, 0, null, new Traits(), null, 0, 0, null, 0));
        g.orders.Add(new Order());
        g.ordersBacklog.Add(new Order());
        g.myListOfOrders.Add(new Order());
        g.allThings[0].targetThing = new Thing(g, g.worldFactory);
        var ai = (AI)g.services.ai;
        // Build lists are not filled by hand, so the match itself must have produced an option
        // before the fields are collected.
        Assert.Contains(ai.buildLists, b => b.options.Count > 0);
        return SaveCoverage.Passed(g, ai);
    }

    [Fact]
    public void EverySharedFieldOfEveryStateTableIsSavedOrNamedWithItsReason()
    {
        var passed = PassedOfAFullMatch();
        var tables = DeclaredTables();
        // With no tables found the loop below would check nothing and pass, hence the lower bound.
        // More tables than this are fine.
        Assert.True(tables.Count >= 11, "the state tables were found");
        foreach (var table in tables)
        {
            var declared = table.Declared.ToList();
            var shared = declared.Where(f => f.Part == StatePart.Shared).Select(f => f.Field).ToHashSet();
            var names = passed.Where(p => p.Type == table.Type).Select(p => p.Field).ToHashSet();
            var notPassed = SaveCoverage.NotPassed.GetValueOrDefault(table.Type) ?? new Dictionary<string, string>();
            var missing = shared.Where(f => !names.Contains(f) && !notPassed.ContainsKey(f)).ToList();
            Assert.True(missing.Count == 0, $"{table.Type.Name}: shared fields neither saved nor named as rebuilt: {string.Join(", ", missing)}");
            // Any part except NotState is accepted here, so the save may pass a field that is
            // declared as state but not as shared.
            var undeclared = names.Where(f => !declared.Any(d => d.Field == f && d.Part != StatePart.NotState)).ToList();
            Assert.True(undeclared.Count == 0, $"{table.Type.Name}: the save passes names the table does not declare as state: {string.Join(", ", undeclared)}");
            // An entry is stale when its field is no longer shared or is passed as well. With the
            // check for missing fields, this puts each shared field in exactly one of the two
            // groups.
            var stale = notPassed.Keys.Where(f => !shared.Contains(f) || names.Contains(f)).ToList();
            Assert.True(stale.Count == 0, $"{table.Type.Name}: named as rebuilt but not a shared field, or saved after all: {string.Join(", ", stale)}");
        }

        // The loop only visits types that have a table, so entries for other types have to be
        // caught here.
        Assert.Empty(SaveCoverage.NotPassed.Keys.Except(tables.Select(t => t.Type)).Select(t => t.Name));
    }
}
