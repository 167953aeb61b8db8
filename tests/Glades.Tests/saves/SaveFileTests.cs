/*
 * Checks the save file from the bytes up to the Saving calls. One match is played and saved
 * lazily, and its runner, Saving and bytes are shared by the tests, which therefore damage copies
 * and undo any switch they set on the memory file system. Damage comes in two sorts: raw edits of
 * the bytes, and edits of the parsed state that are written out again in valid form. The header
 * keeps the mark at byte 0, the version at 4, the content length at 8 and the checksum at 12.
 */
using System.Buffers.Binary;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>The save file: its form round trip, refusal of every kind of damaged file, the atomic write and the names.</summary>
public class SaveFileTests
{
    /// <summary>A running match with things in fight and projectiles in flight, saved once.</summary>
    private static readonly Lazy<(MatchRunner Runner, Saving Saving, byte[] Bytes)> Saved = new(() =>
    {
        var runner = MatchRunner.SetUp(12345, players: 3);
        runner.RunFrames(1200);
        var saving = new Saving(runner.General, null, null);
        return (runner, saving, saving.SaveBytes());
    });

    [Fact]
    public void ReadingAndWritingAgainGivesTheSameBytes()
    {
        // The counts are compared with the live match, so they hold only while no test advances
        // the shared runner after the save.
        var (runner, _, bytes) = Saved.Value;
        var state = GameStateForm.Read(bytes);
        SaveCheck.Check(state, runner.General.manageContent);
        Assert.Equal(runner.General.allThings.Count, state.thingDatas.Count);
        Assert.Equal(runner.General.circles.Count, state.circleDatas.Count);
        Assert.Equal(runner.General.players.Count, state.playerDatas.Count);
        Assert.Equal(bytes, GameStateForm.Write(state));
    }

    [Fact]
    public void EveryTruncationIsRefused()
    {
        var bytes = Saved.Value.Bytes;
        // Tries about 300 lengths, not each one: a file of 90000 bytes is cut at 0, 300, 600 and
        // so on. The full length is left out because that file is valid.
        for (var length = 0; length < bytes.Length; length += Math.Max(1, bytes.Length / 300))
        {
            Assert.Throws<FileFormException>(() => GameStateForm.Read(bytes[..length]));
        }
    }

    /// <summary>
    /// Each row pairs a case of the switch below with words the error must contain, so a file
    /// refused by the wrong check fails the test too.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "magic", "mark" },
        { "version", "form version" },
        { "olderVersion", "version is 1, an older form" },
        { "length", "bytes of content" },
        { "bitflip", "checksum" },
        { "trailing", "bytes of content" },
        { "hugeCount", "count" },
        { "badKind", "thingTypeId of thing 0" },
        { "badThingReference", "targetThingId of thing 1" },
        { "badOwner", "ownerId of circle 0" },
        { "badString", "playerName" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefusedWithItsReason(string damage, string reason)
    {
        var (runner, saving, bytes) = Saved.Value;
        // The checksum covers only the content, so the edits at bytes 0, 4 and 8 leave it matching
        // and the header checks must refuse the file. The Rewritten cases carry a correct length
        // and checksum, which leaves only the checks on values to catch them. The bad thing
        // reference equals the number of things, one past the last index.
        var file = damage switch
        {
            "magic" => Poke(bytes, 0, 0x12345678, fixChecksum: false),
            "version" => Poke(bytes, 4, GameStateForm.Version + 1, fixChecksum: false),
            "olderVersion" => Poke(bytes, 4, 1, fixChecksum: false),
            "length" => Poke(bytes, 8, bytes.Length, fixChecksum: false),
            "bitflip" => Flip(bytes, bytes.Length / 2),
            "trailing" => [.. bytes, 0],
            "hugeCount" => Rewritten(runner, s => s.startPositionsX.AddRange(Enumerable.Repeat(1, GameStateForm.MaxPlayers + 1))),
            "badKind" => Rewritten(runner, s => s.thingDatas[0].thingTypeId = 100000),
            "badThingReference" => Rewritten(runner, s => s.thingDatas[1].targetThingId = s.thingDatas.Count),
            "badOwner" => Rewritten(runner, s => s.circleDatas[0].ownerId = -1),
            "badString" => WithBadPlayerName(runner),
            _ => throw new ArgumentException(damage),
        };
        var path = saving.saveGameDirectory + "/damaged-" + damage + ".sav";
        Assert.True(runner.General.platform!.Files.WriteAllBytesAtomic(path, file));
        // Capture starts after the file is written, so the errors belong to the read. ReadSave
        // must return null, give the reason and log that same reason.
        using var log = Log.Capture();
        Assert.Null(saving.ReadSave(path, out var error));
        Assert.Contains(reason, error);
        Assert.Contains(log.Errors, e => e.Contains(error));
    }

    [Fact]
    public void AFailedSaveKeepsThePreviousFileAndSaysSo()
    {
        var (runner, saving, _) = Saved.Value;
        var files = (MemoryFileSystem)runner.General.platform!.Files;
        // This save has to succeed first, otherwise there is no previous file to keep.
        Assert.True(saving.Save("kept.sav"));
        var path = saving.saveGameDirectory + "/kept.sav";
        var before = files.ReadAllBytes(path);
        files.FailWrites = true;
        try
        {
            using var log = Log.Capture();
            Assert.False(saving.Save("kept.sav"));
            Assert.Contains(log.Errors, e => e.Contains("the previous file is kept"));
        }
        finally
        {
            // The file system is shared through Saved, so a switch left on would make the writes
            // of other tests fail.
            files.FailWrites = false;
        }

        Assert.Equal(before, files.ReadAllBytes(path));
        Assert.NotNull(saving.ReadSave(path, out _));
    }

    [Fact]
    public void TheSaveFolderListsSavesAndDeletesOnlyItsOwnFiles()
    {
        var (runner, saving, _) = Saved.Value;
        Assert.True(saving.Save("listed.sav"));
        Assert.Equal(1, saving.GetListOfSaveGames());
        Assert.Contains(saving.saveGameDirectory + "/listed.sav", saving.saveFileInfos);
        Assert.EndsWith("/" + Saving.FolderName, saving.saveGameDirectory);

        using (Log.Capture())
        {
            Assert.False(saving.Save("../outside.sav"));
            // This path begins with the save folder but climbs out through "..", so comparing the
            // start of the path is not enough to refuse it.
            Assert.False(saving.DeleteSaveGame(saving.saveGameDirectory + "/../x.sav"));
        }

        Assert.True(saving.DeleteSaveGame(saving.saveGameDirectory + "/listed.sav"));
        Assert.False(runner.General.platform!.Files.FileExists(saving.saveGameDirectory + "/listed.sav"));
    }

    /// <summary>
    /// Slashes, backslashes and colons become dashes, tabs and line breaks are dropped, and outer
    /// blanks are trimmed. A name of only one or two dots becomes empty, while inner blanks and
    /// non-Latin letters stay.
    /// </summary>
    [Theory]
    [InlineData("a/b:c", "a-b-c")]
    [InlineData("..", "")]
    [InlineData(".", "")]
    [InlineData("  name  ", "name")]
    [InlineData("x\\y", "x-y")]
    [InlineData("tab\there\n", "tabhere")]
    [InlineData("征服 困难 XL", "征服 困难 XL")]
    public void TypedNamesBecomePlainFileNames(string typed, string cleaned)
    {
        Assert.Equal(cleaned, SaveNames.CleanFileName(typed));
    }

    [Fact]
    public void ALongNameIsCutAndTheMenuCleaningReplacesSlashesAndColons()
    {
        Assert.Equal(SaveNames.MaxNameLength, SaveNames.CleanFileName(new string('a', 500)).Length);
        Assert.Equal("a-b-c", SaveNames.Clean("a/b:c"));
        // The limit counts the name without its extension, so a name of full length plus ".sav"
        // still passes.
        Assert.True(SaveNames.IsSafeFileName(new string('a', SaveNames.MaxNameLength) + ".sav"));
        Assert.False(SaveNames.IsSafeFileName("a/b.sav"));
    }

    /// <summary>
    /// Parses a fresh state on each call, so the damage reaches neither the shared bytes nor the
    /// live match.
    /// </summary>
    private static byte[] Rewritten(MatchRunner runner, Action<GameState> damage)
    {
        var state = GameStateForm.Read(Saved.Value.Bytes);
        damage(state);
        return GameStateForm.Write(state);
    }

    /// <summary>The player name's bytes replaced by ones that are not UTF-8, the checksum made right again.</summary>
    private static byte[] WithBadPlayerName(MatchRunner runner)
    {
        var file = Rewritten(runner, s => s.playerName = "ab");
        // The search takes the first byte equal to 'a' after the header, so no such byte may come
        // before the name in the content.
        var at = Array.IndexOf(file, (byte)'a', BinaryFormReader.HeaderLength);
        // 0xFF and 0xFE occur in no valid UTF-8 text. Replacing two bytes by two keeps the lengths
        // right, so only the decoding can fail.
        file[at] = 0xFF;
        file[at + 1] = 0xFE;
        return WithChecksum(file);
    }

    /// <summary>
    /// Overwrites four bytes of a copy, lowest byte first: 0x12345678 is stored as 78 56 34 12.
    /// </summary>
    private static byte[] Poke(byte[] bytes, int offset, int value, bool fixChecksum)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
        return fixChecksum ? WithChecksum(copy) : copy;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with 0x10 turns over exactly one bit, so the byte is sure to change while the stored
        // checksum stays as it was.
        copy[at] ^= 0x10;
        return copy;
    }

    /// <summary>
    /// Changes the given array in place and returns it, so callers pass an array of their own and
    /// not the shared bytes.
    /// </summary>
    private static byte[] WithChecksum(byte[] file)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), Crc32.Of(file.AsSpan(BinaryFormReader.HeaderLength)));
        return file;
    }
}
