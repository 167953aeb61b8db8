using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class CachePrefetchTests
{
    /// <summary>
    /// The list hint reaches the array through the runtime's own field of the list; were that field renamed, the
    /// first call would throw in the middle of a step instead of at this test.
    /// </summary>
    [Fact]
    public void ListHintFindsTheListsArrayAndChangesNothing()
    {
        var filled = new List<int> { 3, 1, 2 };
        var empty = new List<string>();
        CachePrefetch.ListItems(filled);
        CachePrefetch.ListItems(empty);
        CachePrefetch.ListItems<int>(null);
        Assert.Equal([3, 1, 2], filled);
        Assert.Empty(empty);
    }
}
