/*
 * Tests the end screen from its plain rules up to the menus it leads to. The first tests call
 * EndScreenRules directly for rank, clock text and count-up. The others build a match with
 * Finished, which sets the counters that the score is worked out from, then open the screen and
 * step it with CountUp, because scores are stored only when the count-up ends. The last tests call
 * button handlers to follow the routes into the treasury, the unlocked cards, a new game or
 * quitting.
 */
using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Tests.Core;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>
/// In the rank cases the first 80 points give rank 0 and the cube root of the rest is rounded up:
/// 89 leaves 9, whose root is about 2.08, so the rank is 3.
/// </summary>
public class EndScreenTests
{
    // Rank from score over 40 ranks. The float root of 64 is exactly 4, the float roots of 1000 and
    // 4096 lie one step above 10 and 16, so those scores take the next rank; past the last rank's
    // score the last rank stays.
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(80, 0)]
    [InlineData(81, 1)]
    [InlineData(88, 2)]
    [InlineData(89, 3)]
    [InlineData(90, 3)]
    [InlineData(144, 4)]
    [InlineData(145, 5)]
    [InlineData(1079, 10)]
    [InlineData(1080, 11)]
    [InlineData(4176, 17)]
    [InlineData(80 + (38 * 38 * 38) + 1, 39)]
    [InlineData(int.MaxValue, 39)]
    public void RankFromScore(int score, int rank) => Assert.Equal(rank, EndScreenRules.RankIndex(score, 40));

    /// <summary>
    /// Times are in milliseconds and parts of a second are cut off, so 125_400 is 125 seconds and
    /// reads 2:05. Hours appear only from 3_600_000 on, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(6_000, "0:06")]
    [InlineData(6_999, "0:06")]
    [InlineData(59_999, "0:59")]
    [InlineData(60_000, "1:00")]
    [InlineData(125_400, "2:05")]
    [InlineData(3_599_999, "59:59")]
    [InlineData(3_600_000, "1:00:00")]
    [InlineData(3_723_000, "1:02:03")]
    [InlineData(36_005_000, "10:00:05")]
    [InlineData(-5, "0:00")]
    public void TheMatchTimeReadsLikeAClock(int levelDuration, string shown) => Assert.Equal(shown, EndScreenRules.MatchTime(levelDuration));

    [Fact]
    public void TheCountUpTakesTwoPerCentOfWhatIsLeftAndPassesTheFinishAfterAbout190Frames()
    {
        var t = EndScreenRules.TweenStart;
        var frames = 0;
        // Each step covers a share of the remaining distance, so the steps shrink as t nears 1 and
        // the number of frames depends on where TweenFinish lies.
        while (t < EndScreenRules.TweenFinish)
        {
            t = EndScreenRules.Next(t);
            frames++;
        }

        Assert.InRange(frames, 185, 195);
        Assert.Equal(1f, EndScreenRules.Next(1f));
        // Halves round to the even number: 2.5 gives 2, 1.5 gives 2 and 3.5 gives 4.
        Assert.Equal((2, 2, 4), (EndScreenRules.CountedUp(5, 0.5f), EndScreenRules.CountedUp(3, 0.5f), EndScreenRules.CountedUp(7, 0.5f)));
        // Lines are line breaks plus one, so a text that ends in a break counts an empty last
        // line.
        Assert.Equal((1, 2, 3), (EndScreenRules.NumberOfLines("a"), EndScreenRules.NumberOfLines("a\n"), EndScreenRules.NumberOfLines("a\nb\nc")));
    }

    /// <summary>
    /// Builds a finished match with a chosen score. The score follows from the player's counters,
    /// so it is set through them: one created thing of value 100 is worth 10 points, and 50 of them
    /// give 500. Pass multiples of 10, since the division drops the rest.
    /// </summary>
    private static InterfaceRig Finished(int score, int levelFinishResult = 1)
    {
        var rig = new InterfaceRig();
        var g = rig.General;
        var kind = g.manageContent.thingTypes.First(k => k != null && Math.Max(k.aiValue, k.richnessValue) == 100);
        var local = g.locallyControlledPlayer!;
        // Counters left from the start of the match would add to the score, so they are cleared
        // first.
        for (var i = 0; i < local.thingsOfTypeCreatedEver.Count; i++)
        {
            local.thingsOfTypeCreatedEver[i] = 0;
            local.thingsOfTypeFraggedEver[i] = 0;
        }

        local.thingsOfTypeCreatedEver[kind.id] = score / 10;
        g.levelIsFinished = 1;
        g.levelFinishResult = levelFinishResult;
        return rig;
    }

    /// <summary>
    /// Steps the screen without running scene frames. The default of 230 lies well past the roughly
    /// 190 frames a count-up takes, so it ends; a small number such as 20 stops it midway.
    /// </summary>
    private static void CountUp(InterfaceRig rig, int frames = 230)
    {
        for (var i = 0; i < frames; i++)
        {
            rig.Ui.UpdateFinished();
        }
    }

    [Fact]
    public void TheScoresAreStoredWhenTheCountUpEndsAndTheTotalOnlyOncePerMatch()
    {
        var rig = Finished(score: 500);
        var g = rig.General;
        (g.highScore, g.totalScoreEver) = (300, 1000);
        rig.Ui.ShowGameFinished();
        Assert.Equal((500, 1, 1), (g.score, g.isPaused, g.isInMainMenu));
        Assert.True(rig.Ui.statsMenu!.ActiveSelf && rig.Ui.menuBackImage!.ActiveSelf);
        CountUp(rig, 20);
        // Midway nothing is stored yet; only the shown texts have moved.
        Assert.Equal(1000, g.totalScoreEver);
        var counted = int.Parse(rig.Ui.scoreBigText!.Text.Split(": ")[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counted, 1, 499);
        // The small line shows the old total plus the part counted so far, so both texts must rise
        // in step.
        Assert.EndsWith(": " + (1000 + counted), rig.Ui.scoreSmallText!.Text);
        CountUp(rig);
        // 500 beats the old high score of 300, and the total becomes 1000 + 500. Both are also
        // written to the preferences.
        Assert.Equal((500, 1500), (g.highScore, g.totalScoreEver));
        Assert.Equal((500, 1500), (PreferenceKeys.HighScore.Read(g.Prefs), PreferenceKeys.TotalScore.Read(g.Prefs)));

        // The pause keys open the screen again for the same match: it counts up again, the total
        // line never counts the match twice, and nothing more is added.
        rig.Ui.ShowGameFinished();
        var seen = new List<string>();
        for (var i = 0; i < 230; i++)
        {
            rig.Ui.UpdateFinished();
            seen.Add(rig.Ui.scoreSmallText.Text);
        }

        // Adding the match a second time would carry the line past 1500, towards 2000.
        Assert.All(seen, s => Assert.InRange(int.Parse(s.Split(": ")[^1], System.Globalization.CultureInfo.InvariantCulture), 1000, 1500));
        Assert.Equal((500, 1500), (g.highScore, g.totalScoreEver));
        Assert.Equal(1500, PreferenceKeys.TotalScore.Read(g.Prefs));
    }

    [Fact]
    public void AScoreOfNothingShowsTheFirstRankAndKeepsTheHighScore()
    {
        var rig = Finished(score: 0, levelFinishResult: 0);
        rig.General.highScore = 700;
        rig.Ui.ShowGameFinished();
        CountUp(rig);
        // A score below the stored 700 must not overwrite it.
        Assert.Equal(700, rig.General.highScore);
        Assert.Equal(0, rig.Ui.tempRankIndex);
        Assert.Equal(rig.Ui.ScoreLine(0, 0), rig.Ui.scoreBigText!.Text);

        // The result's phrase ends with its own exclamation mark; the line adds none after it.
        Assert.DoesNotContain("!!", rig.Ui.ScoreLine(1, 5).Replace('！', '!'));
        Assert.EndsWith(": 5", rig.Ui.ScoreLine(2, 5));
        // Rank index 0 is shown as 1.
        Assert.EndsWith(" 1: " + rig.General.manageContent.thingTypesForRankOrder[0].name, rig.Ui.rankNameText!.Text);
    }

    [Fact]
    public void TheRankLineCountsTheRanksFromOne()
    {
        var rig = Finished(score: 5000, levelFinishResult: 1);
        rig.Ui.ShowGameFinished();
        CountUp(rig);
        var ranks = rig.General.manageContent.thingTypesForRankOrder;
        // A score of 5000 leaves 4920 after the first 80; its cube root is just above 17, so the
        // index is 18 and the line shows 19, provided there are that many ranks. Computing it here
        // keeps the test valid for other rank lists.
        var index = EndScreenRules.RankIndex(rig.General.score, ranks.Count);
        Assert.True(index > 0);
        Assert.EndsWith(" " + (index + 1) + ": " + ranks[index].name, rig.Ui.rankNameText!.Text);
    }

    [Fact]
    public void TheColumnsOfAFixturePlayer()
    {
        var rig = Finished(score: 0);
        var g = rig.General;
        // The kinds sit on either side of a value of 200 and differ in the skills flag. The first
        // is expected under economy and other, the second under kills and in colour.
        var kinds = g.manageContent.thingTypes.Where(k => k != null && k.id > 0).Take(2).ToArray();
        (kinds[0].level, kinds[0].aiValue, kinds[0].countsAsSkillsInStatistics) = (1, 200, 0);
        (kinds[1].level, kinds[1].aiValue, kinds[1].countsAsSkillsInStatistics) = (1, 201, 1);
        var local = g.locallyControlledPlayer!;
        local.thingsOfTypeCreatedEver[kinds[0].id] = 3;
        local.thingsOfTypeCreatedEver[kinds[1].id] = 2;
        local.thingsOfTypeFraggedEver[kinds[0].id] = 4;
        local.thingsOfTypeFraggedEver[kinds[1].id] = 1;
        local.levelsGainedEver = 6;
        // Only resource 1 has an amount, which shows that resources with zero get no line.
        for (var r = 0; r < local.resourcesHarvestedEver.Count; r++)
        {
            local.resourcesHarvestedEver[r] = r == 1 ? 250 : 0;
        }

        g.activePlayersNr = 1;
        g.levelDuration = 125_400;
        g.gameMode = g.manageContent.gameModes[1];
        // The lookup returns the key in brackets, so the expected texts don't depend on the
        // language or wording of the translations.
        var columns = new EndScreenColumns(g, k => "[" + k + "]") { difficultyName = "Hard", aiDifficultyName = "Wise" };
        var circles = g.CountDiscoveredCircles();
        Assert.True(circles > 0);
        Assert.Equal(
            "<b>" + g.selectedRace!.name + "</b>\n" + g.gameMode.name + "\n[game_end_stats_difficulty]: Hard\n[game_end_stats_time]: 2:05\n"
            + "[game_end_stats_circles_discovered]: " + circles + "\n[game_end_stats_levels_gained]: 6\n[game_end_stats_resources_gathered]:\n"
            + g.manageContent.resourceTypes[1].name + ": 250\n",
            columns.General(1f));
        // The heading adds both kinds, 3 + 2 = 5.
        Assert.Equal(
            "<b>[game_end_stats_stuff_created]: 5</b>\n" + kinds[0].name + ": 3\n<color=#7fcf20>" + kinds[1].name + ": 2</color>\n",
            columns.Created(1f));
        // Here each heading sums its own group: 1 kill, and 4 in the other group.
        Assert.Equal(
            "<b>[game_end_stats_kills]: 1</b>\n<color=#ec4916>" + kinds[1].name + ": 1</color>\n\n\n<b>[game_end_stats_economy_and_other]: 4</b>\n" + kinds[0].name + ": 4\n",
            columns.Destroyed(1f));

        // Half-way through the count-up every count but the time is halved; two players name the computers' difficulty.
        g.activePlayersNr = 2;
        g.levelFinishResult = 0;
        // At 0.5 the 6 levels show as 3, while the time stays 2:05.
        var half = columns.General(0.5f);
        Assert.Contains("[game_end_stats_difficulty]: Wise\n\n[game_end_stats_time]: 2:05\n[game_end_stats_levels_gained]: 3\n", half);
        Assert.DoesNotContain("circles_discovered", half);
        // Game mode 0 adds a line that names the hunted monster, so a hunt type has to be selected
        // first.
        g.gameMode = g.manageContent.gameModes[0];
        g.selectedMonsterHuntType = g.manageContent.monsterHuntTypes[0];
        Assert.Contains("\n[game_end_stats_hunting_for] " + g.selectedMonsterHuntType.name + "\n", columns.General(1f));

        // Nothing gathered: no heading stands empty at the column's foot.
        local.resourcesHarvestedEver[1] = 0;
        Assert.DoesNotContain("resources_gathered", columns.General(1f));
        Assert.EndsWith("[game_end_stats_levels_gained]: 6\n", columns.General(1f));
    }

    /// <summary>
    /// Each row holds the result, the number of unlocks and the expected panel. Result 1 goes to
    /// the treasury even with unlocks waiting; the other results go to the unlocked cards if there
    /// are any, else to the choice of race.
    /// </summary>
    public static TheoryData<int, int, string> ContinueRoutes() => new()
    {
        { 1, 0, MenuPanels.TreasureMenu },
        { 1, 2, MenuPanels.TreasureMenu },
        { 0, 0, MenuPanels.NewGameRaces },
        { 2, 0, MenuPanels.NewGameRaces },
        { 0, 1, MenuPanels.UnlockedMenu },
        { 2, 2, MenuPanels.UnlockedMenu },
    };

    [Theory]
    [MemberData(nameof(ContinueRoutes))]
    public void TheContinueButtonLeadsOnByTheResultAndTheUnlocks(int result, int unlocks, string shown)
    {
        var rig = Finished(score: 100, levelFinishResult: result);
        var g = rig.General;
        for (var i = 0; i < unlocks; i++)
        {
            g.recentlyUnlockedItems.Add(new UnlockedItemData { mapsizeId = i });
        }

        rig.Ui.ShowGameFinished();
        Button(rig).ExitStatsOption();
        Assert.True(rig.Game.Scene.Find(shown, includeInactive: true)!.ActiveSelf);
        Assert.False(rig.Ui.statsMenu!.ActiveSelf);
    }

    /// <summary>
    /// The handlers are methods of MainMenuButtons itself, so this one button can call any of them,
    /// including those that belong to other buttons on screen.
    /// </summary>
    private static MainMenuButtons Button(InterfaceRig rig) =>
        rig.Ui.statsMenu!.GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Name == "ContinueButton");

    [Fact]
    public void AbandoningCountsOnceAndOpensTheEndScreenWhileANetworkMatchQuits()
    {
        var rig = Finished(score: 100, levelFinishResult: 0);
        var analytics = new RecordingAnalytics();
        rig.General.services.manageAnalytics = analytics;
        // Finished marks the match as over; it has to be running again for the abandon step to
        // count.
        rig.General.levelIsFinished = 0;
        PauseMenu.Open(rig.General, rig.Ui);
        var abandon = rig.Ui.inGameMenu!.GetComponentsInChildrenList<MainMenuButtons>()[0];
        abandon.QuitAndShowFinish();
        Assert.Equal(2, rig.General.levelFinishResult);
        Assert.True(rig.Ui.statsMenu!.ActiveSelf);
        rig.Ui.UpdateFinished();
        Assert.DoesNotContain("!", rig.Ui.scoreBigText!.Text);
        // The second call finds the match already finished, so no second event is recorded.
        Button(rig).QuitAndShowFinish();
        Assert.Equal(["levelQuitted"], analytics.events);

        Button(rig).NewGameGameModeFromLevelFinishedScreen();
        Assert.True(rig.Ui.newGameGameModeMenu!.ActiveSelf && rig.Ui.menuBackImage!.ActiveSelf);
        Assert.False(rig.Ui.statsMenu.ActiveSelf);

        // In a network match the same handler asks the application to quit.
        rig.General.isNetworkGame = 1;
        Button(rig).QuitAndShowFinish();
        Assert.True(((Glades.Platform.Input.HeadlessScreen)rig.Services.Screen).QuitRequested);
    }

    [Fact]
    public void TheTreasuryContinueStoresTheHeapAndLeadsBackToWhereTheRoomWasEntered()
    {
        var rig = Finished(score: 100);
        rig.Ui.ShowGameFinished();
        var b = Button(rig);
        // The argument records where the room was entered: after 1 the continue button returns to
        // the start menu, after 0 it goes on to the unlocked cards or the race menu.
        b.ShowTreasureMenu(1);
        Assert.True(rig.Ui.treasureMenu!.ActiveSelf);
        rig.Ui.Treasury.CreateTreasurePiece(rig.Ui.Treasury.treasureTypes[9], 10f, 20f);
        b.TreasuryContinueOption();
        Assert.True(rig.Ui.startMenu!.ActiveSelf);
        Assert.False(rig.Ui.treasureMenu.ActiveSelf);
        // A piece is stored as x, y and type index, closed by a bar: type 9 at 10, 20.
        Assert.Equal("10;20;9|", PreferenceKeys.TreasuryContent.Read(rig.General.Prefs));

        b.ShowTreasureMenu(0);
        rig.General.recentlyUnlockedItems.Add(new UnlockedItemData { difficultyLevelId = 4 });
        b.TreasuryContinueOption();
        Assert.True(rig.Ui.unlockedMenu!.ActiveSelf);
        // Showing the cards emptied the list of unlocks, so the same route now ends at the race
        // menu.
        b.ShowTreasureMenu(0);
        b.TreasuryContinueOption();
        Assert.True(rig.Ui.newGameRacesMenu!.ActiveSelf);
    }

    [Fact]
    public void TheUnlockedCardsShowEachUnlockOnceAndEmptyTheList()
    {
        var rig = Finished(score: 100);
        var g = rig.General;
        var race = g.manageContent.races[1];
        var hunt = g.manageContent.monsterHuntTypes[0];
        g.recentlyUnlockedItems.AddRange(
        [
            new UnlockedItemData { mapsizeId = 0 },
            new UnlockedItemData { difficultyLevelId = 4 },
            new UnlockedItemData { aiDifficultyLevelId = 3 },
            new UnlockedItemData { race = race },
            new UnlockedItemData { monsterHuntType = hunt },
            new UnlockedItemData(),
        ]);
        using var log = Log.Capture();
        rig.Ui.ShowUnlockedMenu();
        rig.Frame();
        Assert.Empty(g.recentlyUnlockedItems);
        var cards = rig.Ui.unlockedItemsContent!.Children.Select(c => c.GetComponent<MainMenuButtons>()!).ToList();
        // Six items give five cards: the line made for the empty item is destroyed, as the log
        // message checked at the end confirms.
        Assert.Equal(5, cards.Count);
        Assert.All(cards, c => Assert.Equal(1, c.disabled));
        Assert.All(cards, c => Assert.StartsWith("<color=#F6EF0DFF>", c.text!.Text));
        Assert.Contains(g.mapSizeNames[0], cards[0].textIconText!.Text);
        Assert.False(cards[0].imageObject!.ActiveSelf);
        Assert.Contains(g.difficultyLevelNames[4], cards[1].text!.Text);
        // Crown pictures count from one, so difficulty 4 uses crown_5 and computer difficulty 3
        // uses crown_4.
        Assert.Equal("treasury/crown_5/0", cards[1].imageObjectImage!.Sprite!.Name);
        Assert.Equal("treasury/crown_4/0", cards[2].imageObjectImage!.Sprite!.Name);
        Assert.Contains(race.perkDescription, cards[3].text!.Text);
        Assert.Contains(hunt.name, cards[4].text!.Text);
        Assert.Contains(log.Lines, l => l.Message == "Destroying steam achievement line");
    }
}
