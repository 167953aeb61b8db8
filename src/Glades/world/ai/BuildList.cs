using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>One entry of a computer player's build plan; the opponents read only the kind and <see cref="max"/>.</summary>
public sealed class BuildOption(ThingType thingType, int max)
{
    public ThingType thingType = thingType;
    public int min;
    public int max = max;
    public int earliest;
    public int latest = 9999999;
}

/// <summary>A computer player's build plan drawn from its race's recruit list: every kind, and the elite kinds.</summary>
public sealed class BuildList : IDigestWritable
{
    public List<BuildOption> options = [];
    public List<BuildOption> optionsElite = [];

    /// <summary>The plan of a recruit list: every kind in order, then, in a second pass, the elite kinds.</summary>
    public static BuildList FromRecruitList(IReadOnlyList<ThingType> recruits)
    {
        var plan = new BuildList();
        foreach (var kind in recruits)
        {
            plan.options.Add(new BuildOption(kind, kind.activeAIRecommendedMaxNrOfThis));
        }

        foreach (var kind in recruits)
        {
            if (ComputerRules.IsEliteKind(kind))
            {
                plan.optionsElite.Add(new BuildOption(kind, kind.activeAIRecommendedMaxNrOfThis));
            }
        }

        return plan;
    }

    /// <summary>The one declaration of the build list's fields, in digest order.</summary>
    public static readonly StateTable<BuildList> State = new StateTable<BuildList>()
        .Shared(nameof(options), static (s, b) => Write(s, "options", b.options))
        .Shared(nameof(optionsElite), static (s, b) => Write(s, "optionsElite", b.optionsElite));

    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    private static void Write(IDigestSink sink, string name, List<BuildOption> list)
    {
        sink.Begin(name);
        sink.Add("count", list.Count);
        foreach (var option in list)
        {
            sink.Add("thingType", option.thingType.id);
            sink.Add("min", option.min);
            sink.Add("max", option.max);
            sink.Add("earliest", option.earliest);
            sink.Add("latest", option.latest);
        }

        sink.End();
    }
}
