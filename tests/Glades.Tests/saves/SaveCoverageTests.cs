using Glades.Core;
using Glades.Saves;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>The save coverage against the state tables: every shared field is saved, rebuilt or named as not restored.</summary>
public class SaveCoverageTests
{
    [Fact]
    public void EveryDeclaredTypeIsCoveredOrNamedAsNotRestored()
    {
        var declared = typeof(General).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => typeof(IStateTable).IsAssignableFrom(f.FieldType))
            .Select(f => ((IStateTable)f.GetValue(null)!).Type)
            .ToHashSet();
        var covered = SaveCoverage.Tables.Select(t => t.Table.Type).Concat(SaveCoverage.TypesNotRestored.Keys).ToHashSet();
        Assert.Empty(declared.Except(covered).Select(t => t.Name));
        Assert.Empty(covered.Except(declared).Select(t => t.Name));
    }

    [Fact]
    public void EverySharedFieldOfTheStateTablesHasItsPlaceInTheSaveCoverage()
    {
        foreach (var (table, fields) in SaveCoverage.Tables)
        {
            var shared = table.Declared.Where(f => f.Part == StatePart.Shared).Select(f => f.Field).ToHashSet();
            Assert.True(shared.Count > 0, table.Type.Name);
            var missing = shared.Where(f => !fields.ContainsKey(f)).ToList();
            Assert.True(missing.Count == 0, $"{table.Type.Name}: shared fields neither saved nor rebuilt nor named as not restored: {string.Join(", ", missing)}");
            var stale = fields.Keys.Where(f => !shared.Contains(f)).ToList();
            Assert.True(stale.Count == 0, $"{table.Type.Name}: the save coverage names fields the table does not declare as shared: {string.Join(", ", stale)}");
        }
    }
}
