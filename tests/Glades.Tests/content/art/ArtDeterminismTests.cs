/*
 * Checks that drawing a picture depends only on its name and size, and that names which should
 * look different do. Pictures come from ArtGenerator.Draw, and their pixels are compared directly
 * or through SHA-256 hashes. The remaining tests pin what surrounds the drawing: the name hash
 * that seeds it, the pose chosen for each frame, and the PNG bytes written from an image.
 */
using System.IO.Compression;
using Glades.Content.Art;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Art;

public class ArtDeterminismTests
{
    [Theory]
    [InlineData("tree", 72, 96)]
    [InlineData("terrain/snow", 200, 150)]
    [InlineData("terrain/props/jungle/common/02", 32, 24)]
    [InlineData("water/dragon_att_00001", 96, 78)]
    public void APictureIsTheSameEveryTimeItIsDrawn(string path, int w, int h)
    {
        var a = ArtGenerator.Draw(path, w, h)!;
        var b = ArtGenerator.Draw(path, w, h)!;
        Assert.Equal(a.Pixels, b.Pixels);
    }

    [Fact]
    public void TheNameHashIsFixed()
    {
        // FNV-1a over the UTF-16 code units (low byte first). Every seeded speckle depends on it.
        Assert.Equal(2166136261u, Fnv1a.Hash(string.Empty));
        Assert.Equal(Fnv1a.Hash("tree"), Fnv1a.Hash("tree"));
        // The literal pins the value across runs and machines; comparing two calls, as above,
        // would also pass for a hash that changes with each process.
        Assert.Equal(0x50C730CBu, Fnv1a.Hash("tree"));
    }

    [Fact]
    public void FramesOfOneKindDiffer()
    {
        // All three use the same size, so a difference in pixels can come only from the pose.
        var idle = ArtGenerator.Draw("knight", 50, 55)!;
        var swing = ArtGenerator.Draw("knight_att_00000", 50, 55)!;
        var walk = ArtGenerator.Draw("knight_move_00000", 50, 55)!;
        Assert.NotEqual(idle.Pixels, swing.Pixels);
        Assert.NotEqual(idle.Pixels, walk.Pixels);
    }

    /// <summary>
    /// With the blow on frame 2, file 0 is frame 1 and winds up, while file 1 is frame 2 and
    /// strikes. With the blow on frame 1, file 0 strikes and file 1 recovers.
    /// </summary>
    [Theory]
    [InlineData(0, 2, PoseKind.Windup)]
    [InlineData(1, 2, PoseKind.Strike)]
    [InlineData(0, 1, PoseKind.Strike)]
    [InlineData(1, 1, PoseKind.Recover)]
    public void AttackFilesWindUpBeforeTheBlowFrameAndComeBackAfterIt(int file, int blowFrame, PoseKind expected)
    {
        // The attack list is the standing look followed by the files, so file f is attack frame f + 1.
        Assert.Equal(expected, Pose.Attack(file, blowFrame).Kind);
    }

    [Fact]
    public void AWalkCycleMovesThroughSeveralPosesAndClosesOnItsFirstFrame()
    {
        foreach (var k in KindLooks.All.Where(k => k.Mobile))
        {
            var (w, h) = SpritePlan.KindSize(k);
            // Hashing turns each picture into a string, because Distinct would compare byte arrays
            // by reference. The "_move_0000" prefix gives a five-digit number only while the index
            // stays below 10.
            var frames = Enumerable.Range(0, SpritePlan.MoveFrames)
                .Select(i => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(ArtGenerator.Draw(k.Name + "_move_0000" + i, w, h)!.Pixels)))
                .ToList();
            Assert.True(frames.Distinct().Count() >= 3, k.Name + " walks with only " + frames.Distinct().Count() + " different frames");
        }

        // One frame past the last is the first again, so the loop has no jump.
        var first = new Pose(PoseKind.Move, 0);
        var wrapped = new Pose(PoseKind.Move, SpritePlan.MoveFrames);
        Assert.Equal((first.Stride, first.Bob, first.Beat), (wrapped.Stride, wrapped.Bob, wrapped.Beat));
    }

    [Fact]
    public void KindsOfAFamilyLookDifferent()
    {
        var seen = new Dictionary<string, string>();
        foreach (var k in KindLooks.All)
        {
            var (w, h) = SpritePlan.KindSize(k);
            var img = ArtGenerator.Draw(k.Name, w, h)!;
            // The size is part of the key, so only kinds with both equal dimensions and equal
            // pixels count as the same.
            var key = w + "x" + h + ":" + Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(img.Pixels));
            Assert.False(seen.TryGetValue(key, out var other), k.Name + " looks exactly like " + other);
            seen[key] = k.Name;
        }
    }

    [Fact]
    public void UnknownNamesAreNotDrawn()
    {
        Assert.Null(ArtGenerator.Draw("no_such_kind", 10, 10));
        Assert.Null(ArtGenerator.Draw("worker_dance_00000", 10, 10));
        Assert.Null(ArtGenerator.Draw("terrain/lava", 10, 10));
    }

    [Fact]
    public void PngHoldsThePixels()
    {
        // Unequal sides and two opposite corners make swapped axes or a wrong row order visible.
        var img = new RgbaImage(3, 2);
        img.SetPixel(0, 0, new Color32(255, 0, 0));
        img.SetPixel(2, 1, new Color32(1, 2, 3, 4));
        var png = PngEncoder.Encode(img);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], png.Take(4));

        // IHDR holds the size; the single IDAT decompresses to filter-0 rows of the pixels.
        Assert.Equal(3, (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19]);
        var idatAt = FindChunk(png, "IDAT");
        // A PNG chunk stores its big-endian length in the four bytes before its type, and its data
        // starts four bytes after the type begins.
        var len = (png[idatAt - 4] << 24) | (png[idatAt - 3] << 16) | (png[idatAt - 2] << 8) | png[idatAt - 1];
        using var z = new ZLibStream(new MemoryStream(png, idatAt + 4, len), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each of the 2 rows is one filter byte plus 3 pixels of 4 bytes, so 26 bytes in all.
        Assert.Equal(2 * (1 + 12), rows.Length);
        Assert.Equal([0, 255, 0, 0, 255], rows.Take(5));
        // Skips the 13 bytes of the first row, the second row's filter byte and two pixels of 8
        // bytes, landing on pixel (2, 1).
        Assert.Equal([1, 2, 3, 4], rows.Skip(13 + 1 + 8).Take(4));
    }

    private static int FindChunk(byte[] png, string type)
    {
        // Starts after the 8-byte signature and tries each offset in turn, returning where the
        // type name begins, not the length before it.
        for (var i = 8; i + 4 < png.Length; i++)
        {
            if (png[i] == type[0] && png[i + 1] == type[1] && png[i + 2] == type[2] && png[i + 3] == type[3])
            {
                return i;
            }
        }

        return -1;
    }
}
