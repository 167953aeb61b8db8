using Glades.Content;

namespace Glades.Tests.Content.Texts;

/// <summary>A text element that just holds its text.</summary>
internal sealed class FakeTextElement(string text) : ITextElement
{
    public string text { get; set; } = text;
}

internal static class TextFixtures
{
    /// <summary>A small content table covering every family and the rows each family skips.</summary>
    public static ContentTextRows SmallContent() => new()
    {
        things =
        [
            new ThingTextRow(0, "worker", "Worker", "Levelled workers get additional building options."),
            new ThingTextRow(1, "tree", "Tree", ""),
            null,
            new ThingTextRow(8, "a_thing", "A thing", ""),
            new ThingTextRow(17, "a_thing", "Nameless", ""),
        ],
        terrains = [new TerrainTextRow(0, "sunny_forest", "Sunny Forest"), new TerrainTextRow(4, "snow", "Snow")],
        playerTypes = [new IdTextRow(0, "Monsters"), new IdTextRow(4, "You")],
        resources = ["Wood", "Food"],
        technologies = [new NamedTextRow("melee_dam_1", "Sharper Swords")],
        monsterHunts = [new NamedTextRow("boss_guard", "Vuvavu the Monster", "A giant.")],
        races = [new NamedTextRow("", "GhostRace"), new NamedTextRow("king", "Wolfam the Warlord", "Never lets his guard down.")],
        gameModes = [new NamedTextRow("monster_hunt", "Monster Hunt", "Find the monster.")],
        difficultyLevels = new LevelTextRows(2, ["Easy", "Normal"], ["E.", "N."]),
        aiDifficultyLevels = new LevelTextRows(1, ["Friendly"], ["F."]),
        mapSizes = new LevelTextRows(2, ["XS", "S"], ["4 circles", "9 circles"]),
        tutorialTips = [new IdTextRow(0, "Zoom in and out.")],
    };

    /// <summary>A manager with both groups registered from <paramref name="content"/> and the given scene texts.</summary>
    public static LocalizationManager Registered(ContentTextRows? content = null, params LocalizedText[] sceneTexts)
    {
        var lm = new LocalizationManager { sceneTextSource = () => sceneTexts };
        lm.PopulateLocalizationFromHardCodedPart1();
        lm.PopulateLocalizationFromHardCodedPart2(content ?? SmallContent());
        return lm;
    }

    public static LocalizedText Bound(string key, string authored, int dynamic = 0)
    {
        // Registration needs no scene: the bound text is made without one.
        return new LocalizedText { technical_name = key, dynamicTechnicalName = dynamic, text = new FakeTextElement(authored) };
    }
}
