using System.Reflection;
using Glades.Core;
using Glades.Scripted;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Core.Digest;

/// <summary>
/// Every field of the controller, a player, a circle, a thing, a projectile and the computer opponents is written to the shared digest
/// or to the local part under its own name, unless it is listed here as a reference to another
/// object, a look or a scratch value. A new field that joins neither fails this test.
/// </summary>
public class DigestCoverageTests
{
    /// <summary>Collects the names a writer gives, skipping those inside list entries (they belong to the listed objects).</summary>
    private sealed class NameSink : IDigestSink
    {
        private readonly Stack<bool> insideEntry = new();

        public HashSet<string> Names { get; } = new(StringComparer.Ordinal);

        public void Add(string name, int value) => Note(name);

        public void Add(string name, long value) => Note(name);

        public void Add(string name, string? value) => Note(name);

        public void Begin(string name)
        {
            Note(name);
            insideEntry.Push(Inside || name.Contains('[', StringComparison.Ordinal));
        }

        public void End() => insideEntry.Pop();

        private bool Inside => insideEntry.Count > 0 && insideEntry.Peek();

        private void Note(string name)
        {
            if (!Inside)
            {
                Names.Add(name);
            }
        }
    }

    /// <summary>Fields that are not match state, with the reason.</summary>
    private static readonly Dictionary<Type, Dictionary<string, string>> NotState = new()
    {
    };

    /// <summary>The types whose fields are declared in a state table.</summary>
    private static readonly IStateTable[] Tables =
    [
        General.State, Player.State, Circle.State, Connection.State, Thing.State, Traits.State, Arrow.State, DeadThing.State, AI.State,
        BuildList.State, RandomMT.State, Order.State, CheckSum.State,
    ];

    private static Dictionary<string, string> NotStateOf(Type type) =>
        Tables.FirstOrDefault(t => t.Type == type) is { } table
            ? table.Declared.Where(d => d.Part == StatePart.NotState).ToDictionary(d => d.Field, d => d.Reason)
            : NotState[type];

    /// <summary>Fields with no declaration, declarations of no field, and fields declared twice.</summary>
    private static List<string> DeclarationProblems(IStateTable table)
    {
        var fields = table.Type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => PropertyOfBackingField(f.Name) ?? f.Name)
            .Where(n => !n.Contains('<', StringComparison.Ordinal))
            .ToHashSet(StringComparer.Ordinal);
        var declared = table.Declared.Select(d => d.Field).ToList();
        return fields.Where(f => !declared.Contains(f)).Select(f => table.Type.Name + "." + f + " has no declaration")
            .Concat(declared.Where(d => !fields.Contains(d)).Select(d => table.Type.Name + "." + d + " is declared but no field"))
            .Concat(table.Declared.GroupBy(d => d.Field).Where(IsDeclaredTwice).Select(g => table.Type.Name + "." + g.Key + " is declared twice"))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>A field is declared in one part, or in both the shared and the local part (a list whose entries keep a local value too).</summary>
    private static bool IsDeclaredTwice(IGrouping<string, DeclaredField> declarations) =>
        declarations.Count() > 2
        || declarations.GroupBy(d => d.Part).Any(p => p.Count() > 1)
        || (declarations.Count() > 1 && declarations.Any(d => d.Part == StatePart.NotState));

    [Fact]
    public void EveryFieldOfADeclaredTypeIsDeclaredOnce()
    {
        var problems = Tables.SelectMany(DeclarationProblems).ToList();
        Assert.True(problems.Count == 0, string.Join(", ", problems));
    }

    /// <summary>A small type whose table leaves one field out and names one that is not there.</summary>
    private sealed class Fixture
    {
        public int declared = 1;
        public int forgotten = 2;

        public static readonly StateTable<Fixture> State = new StateTable<Fixture>()
            .Shared(nameof(declared), static f => f.declared)
            .NotState("gone", "a field that was removed");
    }

    [Fact]
    public void AFieldWithoutADeclarationAndADeclarationWithoutAFieldFail()
    {
        Assert.Equal(["Fixture.forgotten has no declaration", "Fixture.gone is declared but no field"], DeclarationProblems(Fixture.State));
        Assert.Equal((1, 2), (new Fixture().declared, new Fixture().forgotten));
    }

    [Fact]
    public void TheDigestWritesTheDeclaredMatchStateInOrder()
    {
        var g = MatchRunner.SetUp(99).General;
        Assert.Equal(Declared(Thing.State, StatePart.Shared), Written(g.allThings[0].WriteDigest));
        Assert.Equal(Declared(Player.State, StatePart.Shared), Written(g.players[4].WriteDigest));
        Assert.Equal(Declared(Player.State, StatePart.Local), Written(g.players[4].WriteLocalDigest));
        Assert.Equal(Declared(DeadThing.State, StatePart.Shared), Written(new DeadThing(g).WriteDigest));
        Assert.Equal(Declared(Circle.State, StatePart.Shared), Written(g.circles[0].WriteDigest));
    }

    private static List<string> Declared(IStateTable table, StatePart part) => [.. table.Declared.Where(d => d.Part == part).Select(d => d.Field)];

    /// <summary>The top-level names a writer gives, in order, each once.</summary>
    private static List<string> Written(Action<IDigestSink> write)
    {
        var sink = new DumpDigestSink();
        write(sink);
        return [.. sink.Lines.Select(l => l.Split(' ')[0].Split('/')[0].Split('[')[0]).Distinct()];
    }

    /// <summary>The property a compiler-made field stands for ("&lt;hp&gt;k__BackingField" is hp's), or null.</summary>
    private static string? PropertyOfBackingField(string field) =>
        field.StartsWith('<') && field.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field[1..^">k__BackingField".Length] : null;

    private static List<string> Uncovered(object instance, Action<IDigestSink> writeShared, Action<IDigestSink> writeLocal)
    {
        var sink = new NameSink();
        writeShared(sink);
        writeLocal(sink);
        var type = instance.GetType();
        var excluded = NotStateOf(type);
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => PropertyOfBackingField(f.Name) ?? f.Name)
            .Where(n => !n.Contains('<', StringComparison.Ordinal) && !excluded.ContainsKey(n) && !sink.Names.Contains(n))
            .Order(StringComparer.Ordinal)
            .Select(n => type.Name + "." + n)
            .ToList();
    }

    [Fact]
    public void EverySimulationFieldIsInTheSharedDigestOrTheLocalPart()
    {
        var runner = MatchRunner.SetUp(99);
        runner.RunFrames(120);
        var g = runner.General;
        var player = g.players[4];
        var circle = g.circles[0];
        var thing = g.allThings[0];
        var arrow = new Arrow(g, null);
        var ai = Assert.IsType<AI>(g.services.ai);
        var corpse = new DeadThing(g);

        var uncovered = Uncovered(g, g.WriteDigest, g.WriteLocalDigest)
            .Concat(Uncovered(player, player.WriteDigest, player.WriteLocalDigest))
            .Concat(Uncovered(circle, circle.WriteDigest, _ => { }))
            .Concat(Uncovered(thing, thing.WriteDigest, thing.WriteLocalDigest))
            .Concat(Uncovered(arrow, arrow.WriteDigest, _ => { }))
            .Concat(Uncovered(ai, ai.WriteDigest, _ => { }))
            .Concat(Uncovered(corpse, corpse.WriteDigest, _ => { }));
        var missing = uncovered.ToList();
        Assert.True(missing.Count == 0, "in neither the shared digest nor the local part: " + string.Join(", ", missing));
    }

    [Fact]
    public void AFieldWrittenUnderAnotherNameCountsAsMissing()
    {
        var g = MatchRunner.SetUp(99).General;
        var uncovered = Uncovered(g, sink => g.WriteDigest(new RenamingSink(sink, "levelDuration")), g.WriteLocalDigest);
        Assert.Equal(["General.levelDuration"], uncovered);
    }

    /// <summary>A property's value lies in a field the compiler names after it, which the check reads as the property's.</summary>
    [Fact]
    public void APropertyWrittenUnderAnotherNameCountsAsMissing()
    {
        var thing = MatchRunner.SetUp(99).General.allThings[0];
        var uncovered = Uncovered(thing, sink => thing.WriteDigest(new RenamingSink(sink, "circle")), thing.WriteLocalDigest);
        Assert.Equal(["Thing.circle"], uncovered);
    }

    /// <summary>Passes everything on but writes one field under another name.</summary>
    private sealed class RenamingSink(IDigestSink inner, string renamed) : IDigestSink
    {
        public void Add(string name, int value) => inner.Add(Name(name), value);

        public void Add(string name, long value) => inner.Add(Name(name), value);

        public void Add(string name, string? value) => inner.Add(Name(name), value);

        public void Begin(string name) => inner.Begin(Name(name));

        public void End() => inner.End();

        private string Name(string name) => name == renamed ? name + "Elsewhere" : name;
    }
}
