/*
 * Checks how the save menu picks file names: the chosen row's file wins over typed text, typed
 * text is cleaned and given ".sav", and an empty result falls back to a random number.
 */
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Saves;

public class SaveMenuNamesTests
{
    [Theory]
    [InlineData("", "a/b:c", "a-b-c.sav")]
    [InlineData("", "../../x", "..-..-x.sav")]
    [InlineData("kept.sav", "typed", "kept.sav")]
    public void TheSaveButtonWritesItsRowsFileOrTheCleanedTypedName(string row, string typed, string file)
    {
        Assert.Equal(file, SaveMenuNames.FileNameToSave(row, typed, new SeededRandomSource(1)));
    }

    [Fact]
    public void AnEmptyNameBecomesANumberedSavegame()
    {
        // The typed " . " is not empty itself but cleans to nothing, which leads to the numbered
        // name.
        var name = SaveMenuNames.FileNameToSave("", " . ", new SeededRandomSource(1));
        Assert.Matches("^savegame [0-9]{1,5}\\.sav$", name);
        Assert.True(SaveNames.IsSafeFileName(name));
    }

    [Fact]
    public void TheDefaultNameNamesModeDifficultyAndMapSize()
    {
        var g = MatchRunner.SetUp(12345).General;
        var name = SaveMenuNames.DefaultName(g);
        Assert.Equal(SaveNames.Clean($"{g.gameMode!.name} {g.AIDifficultyNameFromMultiplier(g.activeAIStrength)} {g.MapSizeNameFromMultiplier(g.mapSize)}"), name);
        // No known map size matches 99, so the name ends in the fallback text.
        g.mapSize = 99;
        Assert.EndsWith("Not known", SaveMenuNames.DefaultName(g));
        Assert.Equal("Quick-Save", SaveMenuNames.ShownName("/data/Saves/Quick-Save.sav"));
    }
}
