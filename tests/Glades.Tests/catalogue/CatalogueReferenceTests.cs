/*
 * Checks the links between kinds: level chains, references to other kinds and the paired lists of
 * frag effects. Chains is the expected table, tested in both directions: the theory walks each
 * listed chain through Follow, and ChainsAreExactlyTheListedOnes rebuilds the list from the
 * catalogue to find unlisted ones. A new or changed chain therefore needs its row here and the
 * link count adjusted.
 */
using Glades.Content;
using Xunit;

namespace Glades.Tests.Catalogue;

public class CatalogueReferenceTests
{
    /// <summary>
    /// Rows stand in ascending order of their first id, because the rebuilt list follows catalogue
    /// order and is compared in sequence.
    /// </summary>
    public static TheoryData<string> Chains =>
    [
        "0>45", "2>38>39", "3>114>115", "6>165", "7>26>27>46", "9>28>29", "14>24>25", "15>36", "19>30>141",
        "22>168", "34>73>74>167", "35>75>76", "53>54>55", "56>57>58", "59>88>89>90", "69>70>71",
        "82>83>84>85>86>87", "92>108>109", "93>103>104", "94>95>96", "97>98>99", "100>101>102",
        "105>106>107", "112>116", "113>118", "124>127>128", "144>145", "146>147", "150>151",
        "153>154>155", "158>159", "160>161", "169>170>171>172", "174>175>176", "178>179>180", "181>182",
        "198>199",
    ];

    [Theory]
    [MemberData(nameof(Chains))]
    public void LevelChainRunsFromItsFirstKindToItsEnd(string chain)
    {
        var kinds = TestCatalogue.Filled();
        var ids = chain.Split('>').Select(int.Parse).ToList();
        // The first id must have no predecessor, otherwise the row would describe only the tail of
        // a longer chain.
        Assert.DoesNotContain(kinds, k => k.nextLevelThingType == kinds[ids[0]]);
        Assert.Equal(ids, Follow(kinds[ids[0]]).Select(k => k.id));
    }

    [Fact]
    public void ChainsAreExactlyTheListedOnes()
    {
        var kinds = TestCatalogue.Filled();
        // A chain of n kinds has n - 1 links, so 82>83>84>85>86>87 adds 5; the rows add up to 68.
        // A closed loop has no start and would escape the search below, but its links would change
        // this count.
        Assert.Equal(68, kinds.Count(k => k.nextLevelThingType != null));
        var starts = kinds.Where(k => k.nextLevelThingType != null && !kinds.Any(o => o.nextLevelThingType == k));
        var found = starts.Select(s => string.Join(">", Follow(s).Select(k => k.id)));
        Assert.Equal(Chains.Select(row => row.Data), found);
    }

    [Fact]
    public void EveryKindReferencePointsToADefinedKind()
    {
        var kinds = TestCatalogue.Filled();
        foreach (var k in kinds.Defined())
        {
            var refs = new List<ThingType?> { k.nextLevelThingType, k.dropsThingType, k.fragCreateThingType, k.necromancyResult };
            refs.AddRange(k.noTargetSpawnThingTypes);
            refs.AddRange(k.necromancyTargets);
            refs.AddRange(k.effectOnFraggerThingTypes);
            refs.AddRange(k.unlockRequirements);
            foreach (var r in refs.Where(r => r != null))
            {
                Assert.False(r!.IsEmptySlot, $"kind {k.id} refers to empty slot {r.id}");
                // The same instance is required, not just an equal id, so a change to the listed
                // kind is seen through its references.
                Assert.Same(kinds[r.id], r);
            }
        }
    }

    [Fact]
    public void FraggerCandidatesHaveOneOddsEntryEach()
    {
        var kinds = TestCatalogue.Filled();
        // The two lists are paired by position: for kind 77, candidate 69 goes with the odds 50.
        Assert.All(kinds, k => Assert.Equal(k.effectOnFraggerThingTypes.Count, k.effectOnFraggerOddsForNotThis.Count));
        Assert.Equal([5, 69, 82, 139, 33], kinds[77].effectOnFraggerThingTypes.Select(k => k.id));
        Assert.Equal([0, 50, 50, 30, 30], kinds[77].effectOnFraggerOddsForNotThis);
    }

    private static List<ThingType> Follow(ThingType first)
    {
        var chain = new List<ThingType>();
        // The Contains test ends the walk at a kind already visited, so a faulty loop gives a
        // finite chain instead of hanging.
        for (var k = first; k != null && !chain.Contains(k); k = k.nextLevelThingType)
        {
            chain.Add(k);
        }

        return chain;
    }
}
