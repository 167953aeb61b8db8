/*
 * Checks how PromoPictureCache turns a picture link into a cache file name. One table feeds both
 * FileName, whose exact result is compared, and PathIn, whose path must lie directly in the given
 * folder. A link that is not http or https gives null.
 */
using Glades.Ads.Front;
using Xunit;

namespace Glades.Tests.Ads.Front;

public sealed class PromoPictureCacheTests
{
    /// <summary>
    /// The name is the prefix plus the last path segment, decoded and with separators dropped:
    /// "..%2F..%2F.bashrc" ends as ".....bashrc", and the query is ignored.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "https://promo.test/pics/new_game-2.png", "cache_new_game_new_game-2.png" },
        { "http://promo.test/pics/", "cache_new_game_" },
        { "https://promo.test/pics/a.png?x=/../../etc", "cache_new_game_a.png" },
        { "https://promo.test/pics/..%2F..%2F.bashrc", "cache_new_game_.....bashrc" },
        { "https://promo.test/pics/..", "cache_new_game_" },
        { "https://promo.test/pics/a%5C..%5Cb%00c", "cache_new_game_a..bc" },
        { "file:///etc/passwd", null },
        { "ftp://promo.test/a.png", null },
        { "/etc/passwd", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_picture_link_names_a_file_inside_the_cache_folder_or_nothing(string link, string? expected)
    {
        Assert.Equal(expected, PromoPictureCache.FileName(link));
        if (PromoPictureCache.PathIn("/data/", link) is { } path)
        {
            // GetFullPath resolves any ".." left in the path, so a name that climbed out would
            // show another directory here.
            Assert.Equal("/data", Path.GetDirectoryName(Path.GetFullPath(path)));
        }
    }

    [Fact]
    public void A_very_long_segment_is_cut()
    {
        var name = PromoPictureCache.FileName("https://promo.test/" + new string('a', 5000))!;

        Assert.Equal(PromoPictureCache.Prefix.Length + PromoPictureCache.MaxSegment, name.Length);
    }
}
