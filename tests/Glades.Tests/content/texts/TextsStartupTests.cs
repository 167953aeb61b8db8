using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

// Start-up sets the static ManageContent.instance, so these classes run alone (ManageContentInstanceCollection).
[Collection("ManageContent.instance")]
public class TextsStartupTests
{
    private sealed class Game
    {
        public Scene Scene { get; }

        public ManageContent Content { get; }

        public LocalizationManager Phrases { get; }

        public ContentTexts Texts { get; }

        /// <summary>
        /// Counts runs of the settings step defined in the constructor. It stays 0 when Game is
        /// made with a match controller, since that step is then not installed.
        /// </summary>
        public int Switches { get; private set; }

        /// <summary>
        /// Null unless Game was made with withGeneral.
        /// </summary>
        public General? General { get; }

        public Game(IFileSystem? files = null, bool withGeneral = false)
        {
            // One set of services serves the scene, the plugs and the controller, so a replaced
            // file system reaches them together. The fixed date keeps the seasonal content the
            // same on any day.
            var services = new PlatformServices
            {
                Folders = TestContent.Folders,
                Files = files ?? TestContent.Files,
                Prefs = new MemoryPreferenceStore(),
                Date = new FixedDateSource(TestContent.InSeason),
            };
            Scene = new Scene(services);
            var manager = Scene.CreateObject("Manager");
            Content = manager.AddComponent<ManageContent>();
            Phrases = manager.AddComponent<LocalizationManager>();
            CatalogueStartup.Plug(Content, services.Files, services.Folders);
            WorldTablesStartup.Plug(Content, services, () => ContentTablesLoader.StandardStartAmounts);
            if (withGeneral)
            {
                General = new General();
                General.Wire(services, Content, null, Phrases);
                // Builds the controller's level tables, so it comes before the controller is
                // passed to the text stage.
                General.Awake();
                Texts = TextsStartup.Plug(Content, Phrases, General, services.Files);
                return;
            }

            Texts = TextsStartup.Plug(Content, Phrases, services.Files);

            // The match controller's stored-options step: switch to the translation.
            Content.Stages.GetSettings = _ =>
            {
                Switches++;
                // The tables end in Chinese although the name passed is English, so this argument
                // does not decide the resulting language.
                return Phrases.SwitchToLocalization("English") == 1;
            };
        }

        /// <summary>
        /// Stops when start-up reports done, or after 20 frames so that a stalled stage cannot hang
        /// the run. It does not fail by itself; tests have to check appInitializationDone.
        /// </summary>
        public void StartUp()
        {
            for (var frame = 0; frame < 20 && Content.appInitializationDone == 0; frame++)
            {
                Scene.Frame();
            }
        }
    }

    [Fact]
    public void StartUpEndsWithTheTablesInChinese()
    {
        var game = new Game();
        game.StartUp();
        var c = game.Content;

        Assert.Equal(1, c.appInitializationDone);
        Assert.Equal("工人", c.thingTypes[0].name);
        // The tooltip is composed from translated labels, the kind's numbers and its translated
        // description, so it shows that generated texts are rebuilt after the switch.
        Assert.Equal("\n生命值: 50\n伤害: 3\n升级后的工人可以建造更多建筑。", c.thingTypes[0].toolTip);
        Assert.Equal("木材", c.resourceTypes[0].name);
        Assert.Equal("阳光森林", c.terrainTypes[0].name);
        Assert.Equal("怪物狩猎", c.gameModes[0].name);
        Assert.Equal("你", c.playerTypes[4].name);
        Assert.Equal("锋利之剑", c.techTypes[0].name);
        Assert.Equal("+10% 伤害加成：你所有的近战单位，如卫兵、骑士、吸血鬼等。", c.techTypes[0].description);
        Assert.Equal("战争领主沃尔法姆", c.races[1].name);
        Assert.Equal("开局拥有: +1000 食物\n每占领一块领地获得: +2 箭塔", c.races[1].perkDescription);
        Assert.Equal("无双剑客凯兰", c.monsterHuntTypes[12].name);
        // The price of 100 wood is set against zero in the second array and comes out coloured.
        // The two zero prices leave no entry.
        Assert.Equal("价格: <color=#ec4916>100 木材 </Color>", GeneratedTexts.PricesString([100, 0, 0], [0, 0, 0], c.resourceTypes, game.Phrases.dictionary));
    }

    [Fact]
    public void WithTheMatchControllerItsTablesAreTranslatedAndEveryPhraseHasChinese()
    {
        var game = new Game(withGeneral: true);
        game.StartUp();
        var g = game.General!;

        Assert.Equal(1, game.Content.appInitializationDone);
        Assert.Equal(["简单", "普通", "困难", "极难", "噩梦", "不可能"], g.difficultyLevelNames);
        Assert.Equal(["极小", "小", "中", "大", "极大"], g.mapSizeNames);
        Assert.Equal("中等", g.aiDifficultyLevelNames[1]);
        // Compares references: the selected race must be the object in the content table, so that
        // it shows the translated texts too.
        Assert.Same(game.Content.races[1], g.selectedRace);
        // The unlock conditions read in Chinese order, with no blanks between the words.
        Assert.Equal("以困难难度赢得一局即可解锁", game.Content.races[8].unLockDescription);
        // Looks the name up through the race's own unlock id, so the expected sentence follows the
        // table if the required race changes.
        var other = game.Content.races[game.Content.races[11].unlockWinWithRaceId].name;
        Assert.Equal("使用" + other + "赢得一局即可解锁", game.Content.races[11].unLockDescription);
        Assert.Equal("在大地图上赢得一局即可解锁", g.mapSizeUnlockDescription[4]);
        Assert.Equal("以极难难度赢得一局即可解锁", g.difficultyLevelUnlockDescription[4]);

        // Coverage: every key registered by a full start-up has a text in the translation file.
        var file = new CSVManager();
        // Skips the header line and takes field 1, the key. This proves that each key has a line
        // in the file, not that its text is filled.
        var keysInFile = file.ReadLines(game.Phrases.translationText!).Skip(1).Select(l => file.SplitLine(l)[1]).ToHashSet(StringComparer.Ordinal);
        var missing = game.Phrases.dictionary.Keys.Where(k => !keysInFile.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void HuntDescriptionGetsItsMapSizeLineOnceHoweverOftenTheSwitchRuns()
    {
        var game = new Game();
        // Set before StartUp so that the switch finds level tables without a match controller. The
        // short placeholder texts make it plain below that they were replaced.
        game.Texts.levels = new LevelTextTables
        {
            mapSizeCount = 5,
            mapSizeNames = ["XS", "S", "M", "L", "XL"],
            mapSizeDescriptions = ["a", "b", "c", "d", "e"],
        };
        game.StartUp();
        var hunt = game.Content.monsterHuntTypes[0];
        // Built from the phrase table after the switch: the hunt's own description, then one
        // coloured line for its map size.
        var expected = game.Phrases.dictionary["monster_hunts_boss_guard_description"]
            + "\n<color=#F6EF0DFF>" + game.Phrases.dictionary["map_sizes_" + hunt.mapSizeNr + "_description"] + "</color>";
        Assert.Equal(expected, hunt.description);
        Assert.Equal("共有 9 块领地。一局通常持续 15 分钟。", game.Texts.levels.mapSizeDescriptions[1]);
        Assert.Equal("极小", game.Texts.levels.mapSizeNames[0]);

        // A second switch must give the same text. If the line were added to the current
        // description instead of the phrase, it would appear twice here.
        game.Phrases.SwitchToLocalization("German");
        Assert.Equal(expected, hunt.description);
    }

    [Fact]
    public void MissingTranslationFileStillFinishesStartUpInEnglish()
    {
        // Hides just the translation file, so the other tables still load from disk.
        var game = new Game(new HidingFileSystem(TestContent.Files, LocalizationOption.SimplifiedChineseFileName));
        using var cap = Log.Capture();
        game.StartUp();

        Assert.Equal(1, game.Content.appInitializationDone);
        Assert.Equal("Worker", game.Content.thingTypes[0].name);
        // The settings step ran once, so a missing translation does not make start-up repeat it.
        Assert.Equal(1, game.Switches);
        Assert.Contains(cap.Warnings, w => w.StartsWith("Translation file missing or unreadable", StringComparison.Ordinal));
    }
}
