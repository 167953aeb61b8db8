/*
 * Walks through the new-game menus on a simulated interface and checks what each choice leaves in
 * the match controller, from the race menu to a started match. AtRaces brings a rig to the race
 * menu, Handlers supplies a button on which handlers can be called directly, and Listed finds a
 * numbered choice in a rebuilt list. Opening a panel rebuilds its lists, so a button has to be
 * looked up after the panel is opened. Some tests click and so also cover whether a button takes
 * input, while others call the handler to test its effect alone. The helpers at the end compute
 * colour contrast for the locked look.
 */
using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The new-game set-up: the option handlers, the routing of the modes, the locked look and the seed field.</summary>
public class SetUpTests
{
    /// <summary>The menus up and the race menu opened by its button.</summary>
    private static MenuRig AtRaces()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        rig.Click(rig.Button(MenuPanels.StartMenu, "NewGameButton").GameObject);
        return rig;
    }

    /// <summary>A button of the shown race menu, whose handlers are those of every menu button.</summary>
    private static MainMenuButtons Handlers(MenuRig rig) => rig.Button(MenuPanels.NewGameRaces, SetUpNames.NextButton);

    /// <summary>The list button of that container with that number, as rebuilt when its panel opened.</summary>
    private static MainMenuButtons Listed(MenuRig rig, GameObject? container, int nr) =>
        container!.GetComponentsInChildrenList<MainMenuButtons>().First(b => !b.GameObject.IsDestroyRequested && b.nr == nr);

    /// <summary>
    /// A row holds the handler's name, the button number, the controller field to read and the
    /// value expected there. The number is often an index and not the value itself: size 3 gives a
    /// map size of 5 and size 0 gives 2. A handler that sets several fields has a row for each, as
    /// computer level 0 does for strength 750, index 0 and difficulty 1600.
    /// </summary>
    public static TheoryData<string, int, string, int> OptionHandlers() => new()
    {
        { nameof(MainMenuButtons.SetDifficultyToNr), 0, nameof(General.difficulty), 1000 },
        { nameof(MainMenuButtons.SetDifficultyToNr), 3, nameof(General.difficulty), 4000 },
        { nameof(MainMenuButtons.SetAiDifficultyToNr), 0, nameof(General.activeAIStrength), 750 },
        { nameof(MainMenuButtons.SetAiDifficultyToNr), 0, nameof(General.activeAIDifficultyIndex), 0 },
        { nameof(MainMenuButtons.SetAiDifficultyToNr), 0, nameof(General.difficulty), 1600 },
        { nameof(MainMenuButtons.SetAiDifficultyToNr), 2, nameof(General.activeAIStrength), 1000 },
        { nameof(MainMenuButtons.SetAiDifficultyToNr), 2, nameof(General.difficulty), 1600 },
        { nameof(MainMenuButtons.SetSizeToNr), 3, nameof(General.mapSize), 5 },
        { nameof(MainMenuButtons.SetSizeToNr), 0, nameof(General.mapSize), 2 },
        { nameof(MainMenuButtons.Ais1), 2, nameof(General.activePlayersNr), 2 },
        { nameof(MainMenuButtons.Ais2e), 3, nameof(General.activePlayersNr), 3 },
        { nameof(MainMenuButtons.Ais3), 4, nameof(General.activePlayersNr), 4 },
        { nameof(MainMenuButtons.Ais3), 4, nameof(General.playersNr), 8 },
        { nameof(MainMenuButtons.VictoryBoss), 0, nameof(General.victoryCondition), 0 },
        { nameof(MainMenuButtons.VictoryConquest), 1, nameof(General.victoryCondition), 1 },
    };

    [Theory]
    [MemberData(nameof(OptionHandlers))]
    public void AnOptionHandlerStoresItsChoiceInTheMatchController(string handler, int nr, string field, int expected)
    {
        var rig = AtRaces();
        var button = Handlers(rig);
        // The computer options are opened before the number is set and the handler runs, so
        // defaults applied on opening cannot overwrite the result under test.
        button.NewGameComputers();
        button.nr = nr;
        // Puts the opposite value in place for the victory rows: 1 where 0 is expected and 0 where
        // 1 is expected. Without it, a handler that did nothing could pass. The rows for other
        // fields do not read this one.
        rig.General.victoryCondition = 1 - expected;

        // The handler is found by name, so it has to be public, without parameters and without
        // overloads. The table uses nameof, so a renamed handler breaks the build instead of
        // failing here.
        typeof(MainMenuButtons).GetMethod(handler)!.Invoke(button, null);

        Assert.Equal(expected, (int)typeof(General).GetField(field)!.GetValue(rig.General)!);
    }

    [Fact]
    public void AComputerLevelGivesOneDifficultyWhetherItIsClickedOrTheMenuOpensWithIt()
    {
        var rig = AtRaces();
        var g = rig.General;
        g.activeAIDifficultyIndex = 0;
        Handlers(rig).NewGameComputers();
        // Takes the difficulty that opening the menu set by itself, before any click, so the two
        // ways of reaching level 0 can be compared.
        var opened = g.difficulty;

        Listed(rig, rig.Ui.aiDifficultyButtons, 0).SetAiDifficultyToNr();

        Assert.Equal(g.aiDifficultyMapDifficulties[0], opened);
        Assert.Equal(opened, g.difficulty);
    }

    [Theory]
    [InlineData(GameMode.MonsterHunt, MenuPanels.NewGameMonsterHunt)]
    [InlineData(GameMode.FullConquest, MenuPanels.NewGameComputers)]
    [InlineData(GameMode.VersusComputers, MenuPanels.NewGameComputers)]
    public void TheGameModeMenuLeadsToTheOptionsOfTheChosenMode(int mode, string panel)
    {
        var rig = AtRaces();
        rig.Click(rig.Button(MenuPanels.NewGameRaces, SetUpNames.NextButton).GameObject);
        // The mode constant serves as a position here: button 0 is found first, then the sibling
        // at index mode. The buttons therefore have to stand in the order of the mode ids, which
        // the check on gameMode.id confirms.
        rig.Click(Listed(rig, rig.Ui.gameModeButtons, 0).GameObject.Sibling(mode));
        rig.Click(rig.Button(MenuPanels.NewGameGameMode, SetUpNames.NextButton).GameObject);

        Assert.Equal(mode, rig.General.gameMode!.id);
        Assert.True(rig.Find(panel).ActiveSelf);
        Assert.False(rig.Find(MenuPanels.NewGameGameMode).ActiveSelf);
        // This holds for the full conquest case too: that mode leads to the computer options, and
        // the panel bearing its own name stays hidden.
        Assert.False(rig.Find(MenuPanels.NewGameFullConquest).ActiveSelf);
    }

    /// <summary>
    /// The columns are the mode, the victory condition left from before and the one expected
    /// afterwards. Full conquest turns a leftover 0 into 1, while a match against computers keeps
    /// whichever value it finds.
    /// </summary>
    [Theory]
    [InlineData(GameMode.FullConquest, 0, 1)]
    [InlineData(GameMode.VersusComputers, 0, 0)]
    [InlineData(GameMode.VersusComputers, 1, 1)]
    public void AFullConquestIsWonOnlyByConquestWhateverAnEarlierHuntLeft(int mode, int before, int after)
    {
        var rig = AtRaces();
        var g = rig.General;
        g.gameMode = g.manageContent.gameModes[mode];
        g.victoryCondition = before;

        Handlers(rig).NewGameFromGameMode();

        Assert.Equal(after, g.victoryCondition);
    }

    [Fact]
    public void TheMonsterHuntMenuChoosesTheLastUnlockedHuntAndItsMapSize()
    {
        var rig = AtRaces();
        var g = rig.General;
        // Set before the hunt menu opens, because the menu picks its preselected hunt from this
        // value while opening.
        g.SetLastUnlockedMonsterHunt(2, 0);
        Handlers(rig).NewGameMonsterHunt();
        var hunts = g.manageContent.monsterHuntTypes;

        Assert.Same(hunts[2], g.selectedMonsterHuntType);
        // The map size takes two steps: the hunt holds an index, mapSizeNr, and mapSizeSizes turns
        // that index into the size.
        Assert.Equal(g.mapSizeSizes[hunts[2].mapSizeNr], g.mapSize);
        Assert.Equal(1, g.activePlayersNr);
        Assert.Equal(0, g.victoryCondition);
        Assert.Equal(hunts.Count, rig.Ui.monsterButtons!.Children.Count(c => !c.IsDestroyRequested));

        // Picks an unlocked hunt whose size differs from the current one, so the check after the
        // selection cannot pass on the old value.
        var other = hunts.First(h => h.locked == 0 && g.mapSizeSizes[h.mapSizeNr] != g.mapSize);
        rig.Ui.monsterButtons.GetComponentsInChildrenList<MainMenuButtons>().First(b => b.monsterHuntType == other).SelectMonsterOption();
        Assert.Equal(g.mapSizeSizes[other.mapSizeNr], g.mapSize);
    }

    [Fact]
    public void ALockedRaceStaysClickableWithItsUnlockTextWhileALockedLevelIsTranslucentAndTakesNoClick()
    {
        var rig = AtRaces();
        var g = rig.General;
        var races = rig.Ui.raceButtons!.GetComponentsInChildrenList<MainMenuButtons>();
        var locked = races.First(b => b.race!.locked > 0);
        var open = races.First(b => b.race!.locked == 0);

        // A locked race keeps its button enabled, since its click still has to reach the race
        // hook; its lock shows only in the overlay, the hidden image and the tip text.
        Assert.True(locked.button!.Enabled);
        Assert.Equal(locked.race!.unLockDescription, locked.tipText);
        Assert.True(locked.lockedOverLay!.ActiveSelf);
        Assert.False(locked.imageObject!.ActiveSelf);
        Assert.False(open.lockedOverLay!.ActiveSelf);
        Assert.Same(open.race!.sprite, open.imageObjectImage!.Sprite);

        Handlers(rig).NewGameMonsterHunt();
        var level = Listed(rig, rig.Ui.difficultyButtonsMonsterhunt, 5);
        Assert.Equal(1, g.difficultyLevelLocked[5]);
        Assert.False(level.button!.Enabled);
        Assert.Equal(g.difficultyLevelUnlockDescription[5], level.tipText);
        Assert.False(level.textShadowObject!.ActiveSelf);
        AssertLockedButLegible(level);
        // The difficulty is remembered because the click on the disabled level must leave it as it
        // was.
        var before = g.difficulty;
        rig.Click(level.GameObject);
        Assert.Equal(before, g.difficulty);

        var easy = Listed(rig, rig.Ui.difficultyButtonsMonsterhunt, 0);
        Assert.True(easy.button!.Enabled);
        Assert.Equal(g.difficultyLevelDescriptions[0], easy.tipText);
        rig.Click(easy.GameObject);
        Assert.Equal(g.difficultyLevelMultipliers[0], g.difficulty);
        Assert.Equal(rig.Ui.colorHappyGreen, easy.image!.Color);
        // Level 2 was not chosen and so stays white, which shows that the green marks the choice
        // alone and not the whole list.
        Assert.Equal(ColorF.White, Listed(rig, rig.Ui.difficultyButtonsMonsterhunt, 2).image!.Color);
    }

    [Fact]
    public void ClickingALockedRaceReachesTheRaceGate()
    {
        var rig = AtRaces();
        var asked = new List<Race>();
        // The hook records each race it is asked about and answers true for a locked one. With
        // that answer, the selected race must remain the one chosen before the click.
        rig.Ui.setUpHooks.raceChosen = b =>
        {
            asked.Add(b.race!);
            return b.race!.locked > 0;
        };
        var locked = rig.Ui.raceButtons!.GetComponentsInChildrenList<MainMenuButtons>().First(b => b.race!.locked > 0);
        var chosen = rig.General.selectedRace;

        rig.Click(locked.GameObject);

        Assert.Equal([locked.race!], asked);
        Assert.Same(chosen, rig.General.selectedRace);
    }

    /// <summary>
    /// A seed has to fit an unsigned 32-bit integer: 4294967295 is the largest accepted and
    /// 4294967296 is one too many. For rejected text, including an empty field, the expected seed
    /// is 777, the value stored beforehand.
    /// </summary>
    [Theory]
    [InlineData("12345", 12345u, false)]
    [InlineData("4294967295", 4294967295u, false)]
    [InlineData("abc", 777u, true)]
    [InlineData("-5", 777u, true)]
    [InlineData("4294967296", 777u, true)]
    [InlineData("", 777u, true)]
    public void ASeedFieldThatIsNotASeedIsShownAsAnErrorAndNeitherStoredNorSent(string text, uint seed, bool error)
    {
        var rig = AtRaces();
        var sent = 0;
        rig.Ui.setUpHooks.sendSettings = () => sent++;
        var button = Handlers(rig);
        button.NewGameGameModeMultiplayer();
        rig.Frame();
        rig.General.multiplayerSeed = 777;
        rig.Ui.setSeedField!.Text = text;

        button.SetSeedValueFromField();

        Assert.Equal(seed, rig.General.multiplayerSeed);
        Assert.Equal(error, rig.Ui.setSeedErrorText!.GameObject.ActiveSelf);
        // The settings go out once for a valid seed and not at all for a rejected one.
        Assert.Equal(error ? 0 : 1, sent);
    }

    [Fact]
    public void AMatchAgainstThreeComputersStartsWithTheChosenSettings()
    {
        var rig = AtRaces();
        var g = rig.General;
        g.gameMode = g.manageContent.gameModes[GameMode.VersusComputers];
        Handlers(rig).NewGameComputers();
        rig.Click(Listed(rig, rig.Ui.aiDifficultyButtons, 2).GameObject);
        rig.Click(Listed(rig, rig.Ui.mapSizeButtonsAI, 3).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameComputers, "Ais3Button").GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameComputers, SetUpNames.StartButton).GameObject);

        Assert.Equal(0, g.isInMainMenu);
        Assert.Equal(4, g.activePlayersNr);
        // Map size button 3 stands for size 5, and computer level 2 for strength 1000, the same
        // pairs as in the option handler table.
        Assert.Equal(5, g.mapSize);
        Assert.Equal(1000, g.activeAIStrength);
        Assert.Equal(GameMode.VersusComputers, g.gameMode!.id);
        // Three computers and the player make four active players, yet all eight player slots are
        // filled.
        Assert.Equal(8, g.players.Count(p => p != null));
        Assert.True(g.circles.Count > 0);
    }
    public static TheoryData<string> MenusOfLockedChoices() =>
        [MenuPanels.NewGameRaces, MenuPanels.NewGameMonsterHunt, MenuPanels.NewGameFullConquest, MenuPanels.NewGameComputers];

    // In debug mode each menu of locked choices offers the lock group; its buttons rebuild the menu
    // shown, whichever it is, so its buttons show the new locks at once.
    [Theory]
    [MemberData(nameof(MenusOfLockedChoices))]
    public void TheLockGroupOfAShownMenuRebuildsItWithTheNewLocks(string panel)
    {
        var rig = AtRaces();
        var ui = rig.Ui;
        // Debug mode has to be on before the menu opens, because opening decides whether the lock
        // group is shown.
        rig.General.debugModeQM = 1;
        // The three option menus are reached through the game mode menu, as in play; the race menu
        // is opened directly.
        var open = new Dictionary<string, Action<MainMenuButtons>>
        {
            [MenuPanels.NewGameRaces] = b => b.NewGameRaces(),
            [MenuPanels.NewGameMonsterHunt] = b => { b.NewGameGameMode(); b.NewGameMonsterHunt(); },
            [MenuPanels.NewGameFullConquest] = b => { b.NewGameGameMode(); b.NewGameFullConquest(); },
            [MenuPanels.NewGameComputers] = b => { b.NewGameGameMode(); b.NewGameComputers(); },
        };
        var lists = new Dictionary<string, GameObject?[]>
        {
            [MenuPanels.NewGameRaces] = [ui.raceButtons],
            [MenuPanels.NewGameMonsterHunt] = [ui.monsterButtons, ui.difficultyButtonsMonsterhunt],
            [MenuPanels.NewGameFullConquest] = [ui.difficultyButtonsFullConquest, ui.mapSizeButtonsFullConquest],
            [MenuPanels.NewGameComputers] = [ui.aiDifficultyButtons, ui.mapSizeButtonsAI],
        };
        open[panel](Handlers(rig));
        var group = rig.Find(panel).FindChild(Glades.Interface.ManageUI.LockUnlockOptionsName)!;
        Assert.True(group.ActiveSelf);

        // The first race and the first hunt keep their locks; every other choice shown is locked.
        bool[] Locked() => [.. lists[panel].SelectMany(l => l!.GetComponentsInChildrenList<MainMenuButtons>())
            .Where(b => !b.GameObject.IsDestroyRequested && b.lockedOverLay != null && b.race != rig.General.manageContent.races[0] && b.monsterHuntType != rig.General.manageContent.monsterHuntTypes[0])
            .Select(b => b.lockedOverLay!.ActiveSelf)];
        rig.Click(group.FindChild("LockAllButton")!);
        Assert.True(rig.Find(panel).ActiveSelf);
        // Assert.All passes on an empty list, so this check makes sure that there are choices to
        // test.
        Assert.NotEmpty(Locked());
        Assert.All(Locked(), Assert.True);

        rig.Click(group.FindChild("UnlockAllButton")!);
        Assert.All(Locked(), Assert.False);

        // Out of debug mode the menu opens without the group.
        rig.General.debugModeQM = 0;
        open[panel](Handlers(rig));
        // The group found earlier is still the one on the panel, so a rebuild must hide or show it
        // and not replace it.
        Assert.False(group.ActiveSelf);
    }

    /// <summary>
    /// A locked level's name stands above the locked overlay, dimmer than an open level's white on its
    /// fill, yet at a contrast of at least 4.5 to 1 with the overlaid fill behind it.
    /// </summary>
    private static void AssertLockedButLegible(MainMenuButtons level)
    {
        var children = level.GameObject.Children.ToList();
        // A later child is drawn over an earlier one, so the name has to come after the overlay to
        // stay readable.
        Assert.True(children.IndexOf(level.textObject!) > children.IndexOf(level.lockedOverLay!), "the overlay covers the name");
        // The backdrop is worked out first, as the overlay blended onto the fill, and the name's
        // colour is then blended onto that, in the order in which they are drawn.
        var back = Over(SetUpButtonTemplates.Overlay, SetUpButtonTemplates.Fill);
        var name = Over(level.text!.Color, back);
        var locked = Contrast(name, back);
        var open = Contrast(ColorF.White, SetUpButtonTemplates.Fill);
        // The upper bound keeps the locked name visibly dimmer than an open one: with an open
        // contrast of 12, the locked one must lie between 4.5 and 9. An open contrast below 6
        // leaves no passing value, as 6 times 0.75 is already 4.5.
        Assert.InRange(locked, 4.5, open * 0.75);
    }

    /// <summary>
    /// Blends the top colour by its alpha and treats the lower one as opaque, so the result has
    /// alpha 1. White at alpha 0.5 over black gives 0.5 in each channel.
    /// </summary>
    private static ColorF Over(ColorF top, ColorF under) =>
        new((top.R * top.A) + (under.R * (1f - top.A)), (top.G * top.A) + (under.G * (1f - top.A)), (top.B * top.A) + (under.B * (1f - top.A)), 1f);

    /// <summary>
    /// The WCAG contrast ratio, from 1 for equal colours to 21 for white on black, which is 1.05 /
    /// 0.05. The lighter colour is always the numerator, so the order of the arguments does not
    /// matter.
    /// </summary>
    private static double Contrast(ColorF a, ColorF b)
    {
        // Turns an sRGB channel into linear light before weighting: 0.5 becomes about 0.21. The
        // straight branch covers the darkest values.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(ColorF c) => (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        var (l1, l2) = (Luminance(a), Luminance(b));
        return (Math.Max(l1, l2) + 0.05) / (Math.Min(l1, l2) + 0.05);
    }
}

/// <summary>
/// Positions count only children not marked for destruction, so leftovers of a rebuild do not shift
/// the index. An index past the end throws, as does an object without a parent.
/// </summary>
internal static class SiblingLookup
{
    /// <summary>The sibling at that index under the same parent.</summary>
    public static GameObject Sibling(this GameObject o, int index) => o.Parent!.Children.Where(c => !c.IsDestroyRequested).ElementAt(index);
}
