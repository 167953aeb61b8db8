using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>
/// What a save holds of the match state, derived from the state tables. The continuation
/// (<see cref="MatchContinuation"/>) passes every shared field under its type's name; the few it does not
/// pass are named here with the reason the load gets them right anyway. A test passes a specimen of every
/// declared type through the continuation's writer and fails when a shared field of a state table is
/// neither passed nor named here, or when a name here or a passed name is not declared.
/// </summary>
public static class SaveCoverage
{
    /// <summary>Shared fields the continuation does not pass, by type, each with why the loaded match holds the saved value.</summary>
    public static IReadOnlyDictionary<Type, IReadOnlyDictionary<string, string>> NotPassed { get; } = new Dictionary<Type, IReadOnlyDictionary<string, string>>
    {
        [typeof(General)] = new Dictionary<string, string>
        {
            [nameof(General.loadingIsInProgress)] = "1 while the load runs and 0 once it is done, as it is between the steps of the saved match",
        },
        [typeof(Thing)] = new Dictionary<string, string>
        {
            ["dying"] = "set only while the thing's destruction runs inside a step, so unset between steps",
        },
        [typeof(Circle)] = new Dictionary<string, string>
        {
            ["contentIsBeingCreated"] = "set only while the circle's content is made inside a step, so unset between steps",
            ["connectedCircleDirections"] = "made again, in the saved order, from the saved connections",
            ["connectedCircleRects"] = "made again, in the saved order, from the saved connections",
            ["connectedCircleNarrowRects"] = "made again, in the saved order, from the saved connections",
        },
    };

    /// <summary>
    /// The fields the continuation passes, by type, when it writes <paramref name="general"/>; a match that holds
    /// an object of every declared type shows them all.
    /// </summary>
    public static HashSet<(Type Type, string Field)> Passed(General general, AI? ai)
    {
        var passed = new HashSet<(Type, string)>();
        MatchContinuation.Write(general, ai, passed);
        return passed;
    }
}
