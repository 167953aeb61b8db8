using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class ListSnapshotTests
{
    /// <summary>The copy holds the source as it was, whatever the copy held before and whatever the source does after.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 3)]
    [InlineData(2, 0)]
    [InlineData(1, 40)]
    public void CopyHoldsTheSourceAsItWas(int before, int count)
    {
        var source = Enumerable.Range(0, count).Select(i => new V2Int(i, 0)).ToList();
        var copy = Enumerable.Range(0, before).Select(i => new V2Int(-i, 0)).ToList();

        var items = ListSnapshot.Fill(copy, source);
        source.Add(new V2Int(99, 0));
        source.RemoveAt(0);

        Assert.Equal(count, items.Length);
        Assert.Equal(count, copy.Count);
        for (var i = 0; i < count; i++)
        {
            Assert.Same(copy[i], items[i]);
            Assert.Equal(i, items[i].x);
        }
    }
}
