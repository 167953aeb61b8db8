using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class ByIdentityTests
{
    /// <summary>Two points of equal coordinates are two elements: a search finds the one asked for.</summary>
    [Fact]
    public void FindsWhatTheListsOwnSearchesFind()
    {
        var a = new V2Int(1, 2);
        var twin = new V2Int(1, 2);
        var b = new V2Int(3, 4);
        var absent = new V2Int(1, 2);
        var list = new List<V2Int> { a, b, twin, a, b };
        foreach (var item in new[] { a, twin, b, absent })
        {
            Assert.Equal(list.IndexOf(item), ByIdentity.IndexOf(list, item));
            Assert.Equal(list.Contains(item), ByIdentity.Contains(list, item));
        }

        Assert.Equal(-1, ByIdentity.IndexOf([], a));
    }

    [Fact]
    public void RemovesTheFirstOccurrenceOnly()
    {
        var a = new V2Int(0, 0);
        var b = new V2Int(0, 0);
        var mine = new List<V2Int> { b, a, b, a };
        var theirs = new List<V2Int>(mine);

        Assert.Equal(theirs.Remove(a), ByIdentity.Remove(mine, a));
        Assert.Equal(theirs, mine);
        Assert.Same(b, mine[0]);
        Assert.Same(b, mine[1]);
        Assert.Same(a, mine[2]);

        Assert.False(ByIdentity.Remove(mine, new V2Int(0, 0)));
        Assert.Equal(3, mine.Count);
    }
}
