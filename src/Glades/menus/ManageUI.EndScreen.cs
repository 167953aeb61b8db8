using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Menus.Treasury;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>
/// The end screen's half of the interface controller: opening the statistics screen, its count-up
/// of the score, the rank and the three columns, the scores stored when the count-up ends, and the
/// cards of the items the match unlocked.
/// </summary>
public sealed partial class ManageUI
{
    public const string ScoreBigTextName = "ScoreBigText";
    public const string ScoreSmallTextName = "ScoreSmallText";
    public const string RankImageName = "RankImage";
    public const string RankNameTextName = "RankNameText";
    public const string GeneralColumnName = "FinishedStatsGeneralText";
    public const string CreatedColumnName = "FinishedStatsCreatedText";
    public const string DestroyedColumnName = "FinishedStatsDestroyedText";
    public const string GameEndStatsContentName = "GameEndStatsContent";
    public const string UnlockedItemsContentName = "UnlockedItemsContent";
    public const string TreasuryHelpModalName = "TreasuryHelpModal";

    /// <summary>Ad points raised when the end screen opens.</summary>
    public const int EndScreenAdPoint = 13;
    public const int EndScreenFollowUpAdPoint = 14;

    /// <summary>Canvas units per line of the columns' content, and per unlocked-item card.</summary>
    public const float StatsLineHeight = 22f;
    public const float UnlockedCardHeight = 182f;

    public UiText? scoreBigText;
    public UiText? scoreSmallText;
    public UiImage? rankImage;
    public UiText? rankNameText;
    public UiText? finishedStatsGeneralText;
    public UiText? finishedStatsCreatedText;
    public UiText? finishedStatsDestroyedText;
    public RectTransform? gameEndStatsContent;
    public GameObject? unlockedItemsContent;
    public GameObject? treasuryHelpModal;

    /// <summary>The count-up fraction: 0.01 when the screen opens, 1 once the scores are stored.</summary>
    public float statsTween = 1f;

    /// <summary>The index of the rank last shown.</summary>
    public int tempRankIndex;

    /// <summary>1 when the treasury was opened from the main menu, 0 from the end screen.</summary>
    public int enteredTreasuryFromMainMenu;

    /// <summary>The treasury room; made when it first opens.</summary>
    public TreasuryRoom? treasury;

    /// <summary>
    /// The local player of the match whose score is stored, and the total before it was added: the
    /// end screen opened again for the same match counts up again but stores nothing twice.
    /// </summary>
    private Player? scoreStoredFor;
    private int totalBeforeStoredMatch;

    public TreasuryRoom Treasury => treasury ??= new TreasuryRoom(general!, general!.Prefs, Services.Random);

    /// <summary>Finds the end screen's named parts on its panels.</summary>
    public void WireEndScreen()
    {
        UiText? Find(string name) => Descendant(statsMenu, name)?.GetComponent<UiText>();
        scoreBigText = Find(ScoreBigTextName);
        scoreSmallText = Find(ScoreSmallTextName);
        rankNameText = Find(RankNameTextName);
        finishedStatsGeneralText = Find(GeneralColumnName);
        finishedStatsCreatedText = Find(CreatedColumnName);
        finishedStatsDestroyedText = Find(DestroyedColumnName);
        rankImage = Descendant(statsMenu, RankImageName)?.GetComponent<UiImage>();
        gameEndStatsContent = Descendant(statsMenu, GameEndStatsContentName)?.GetComponent<RectTransform>();
        unlockedItemsContent = Descendant(unlockedMenu, UnlockedItemsContentName);
        treasuryHelpModal = Descendant(treasureMenu, TreasuryHelpModalName);
    }

    /// <summary>
    /// Opens the end screen: its ad points, the match paused behind the menu background, the score
    /// computed, circle ambience and music off, the free-resource buttons back, and the count-up
    /// started from the beginning.
    /// </summary>
    public void ShowGameFinished()
    {
        if (general == null)
        {
            return;
        }

        general.services.adPoints.Request(EndScreenAdPoint);
        general.services.adPoints.Request(EndScreenFollowUpAdPoint);
        general.isInMainMenu = 1;
        general.Pause();
        if (general.locallyControlledPlayer is { } local)
        {
            general.CalculateScore(local);
        }

        general.TurnOffAllCircleAmbients();
        general.services.manageSound.StopInGameMusic();
        inGameMenu?.SetActive(false);
        menuBackDarken?.SetActive(false);
        menuBackImage?.SetActive(true);

        // The match interface and its resource bar would stand over the screen; the next match shows them again.
        SetInGameUIActive(false);
        ShowFreeResourceButtons();

        enteredTreasuryFromMainMenu = 0;
        ShowStatsMenu();
        Log.Info("End screen open: match " + (general.levelFinishResult switch { 0 => "lost", 1 => "won", _ => "abandoned" }) + ", score " + N(general.score));
    }

    /// <summary>The statistics screen in place of the treasury, its count-up from the start.</summary>
    public void ShowStatsMenu()
    {
        treasureMenu?.SetActive(false);
        statsMenu?.SetActive(true);
        statsTween = EndScreenRules.TweenStart;
    }

    /// <summary>
    /// One frame of the count-up while the statistics screen is shown: the frame that passes 0.98
    /// finishes it and stores the scores (once per match), every other frame counts up and redraws.
    /// </summary>
    public void UpdateFinished()
    {
        if (general == null || statsMenu is not { ActiveInHierarchy: true })
        {
            return;
        }

        var g = general;
        var tscore = EndScreenRules.CountedUp(g.score, statsTween);
        var hs = Math.Max(tscore, g.highScore);
        if (statsTween != 1f && statsTween >= EndScreenRules.TweenFinish)
        {
            statsTween = 1f;
            StoreScoresOnce();
            return;
        }

        statsTween = EndScreenRules.Next(statsTween);
        tscore = EndScreenRules.CountedUp(g.score, statsTween);
        hs = Math.Max(tscore, g.highScore);
        var stored = ReferenceEquals(scoreStoredFor, g.locallyControlledPlayer) && scoreStoredFor != null;
        var total = statsTween >= 1f ? g.totalScoreEver : unchecked((stored ? totalBeforeStoredMatch : g.totalScoreEver) + tscore);
        if (scoreBigText != null)
        {
            scoreBigText.Text = ScoreLine(g.levelFinishResult, tscore);
        }

        if (scoreSmallText != null)
        {
            scoreSmallText.Text = Phrase("game_end_stats_highscore") + ": " + N(hs) + "\n" + Phrase("game_end_stats_total_score") + ": " + N(total);
        }

        var rank = GetThingTypeFromScore(tscore);
        if (rankImage != null)
        {
            rankImage.Sprite = rank?.sprite;
        }

        if (rankNameText != null)
        {
            rankNameText.Text = Phrase("game_end_stats_rank") + " " + N(EndScreenRules.RankNumber(tempRankIndex)) + ": " + (rank?.name ?? "");
        }

        var columns = new EndScreenColumns(g, Phrase) { difficultyName = difficultyNameAtGameStart, aiDifficultyName = aiDifficultyNameAtGameStart };
        var lines = 10;
        foreach (var (text, content) in new[] { (finishedStatsGeneralText, columns.General(statsTween)), (finishedStatsCreatedText, columns.Created(statsTween)), (finishedStatsDestroyedText, columns.Destroyed(statsTween)) })
        {
            if (text != null)
            {
                text.Text = content;
            }

            lines = Math.Max(lines, EndScreenRules.NumberOfLines(content));
        }

        gameEndStatsContent?.SetSize(gameEndStatsContent.SizeX, StatsLineHeight * lines);
    }

    /// <summary>
    /// The score line: victory or defeat first, only the score after an abandoned match. The
    /// exclamation mark follows the result unless its phrase ends with one already.
    /// </summary>
    public string ScoreLine(int levelFinishResult, int tscore)
    {
        var score = Phrase("game_end_stats_score") + ": " + N(tscore);
        return levelFinishResult switch
        {
            0 => Exclaimed(Phrase("game_end_stats_defeat")) + " " + score,
            1 => Exclaimed(Phrase("game_end_stats_victory")) + " " + score,
            _ => score,
        };
    }

    private static string Exclaimed(string result) => result.EndsWith('!') || result.EndsWith('！') ? result : result + "!";

    /// <summary>The rank kind of a score among the content's rank order; sets <see cref="tempRankIndex"/>.</summary>
    public ThingType? GetThingTypeFromScore(int tscore)
    {
        var ranks = manageContent?.thingTypesForRankOrder ?? [];
        tempRankIndex = EndScreenRules.RankIndex(tscore, ranks.Count);
        return tempRankIndex < ranks.Count ? ranks[tempRankIndex] : null;
    }

    /// <summary>
    /// The unlocked-items screen in place of the treasury and the statistics: a card per entry of
    /// the match's unlocks, in order; then the list is emptied.
    /// </summary>
    public void ShowUnlockedMenu()
    {
        unlockedMenu?.SetActive(true);
        treasureMenu?.SetActive(false);
        statsMenu?.SetActive(false);
        if (unlockedItemsContent == null || general == null)
        {
            general?.recentlyUnlockedItems.Clear();
            return;
        }

        foreach (var card in unlockedItemsContent.Children.ToList())
        {
            card.Destroy();
        }

        var entries = general.recentlyUnlockedItems;
        foreach (var entry in entries)
        {
            var card = EndScreenPanels.Card(unlockedItemsContent);
            card.UpdateWithUnlockedItemData(entry);
        }

        if (unlockedItemsContent.GetComponent<RectTransform>() is { } listRect)
        {
            listRect.SetSize(listRect.SizeX, UnlockedCardHeight * entries.Count);
        }

        entries.Clear();
        var parent = unlockedItemsContent.Parent;
        parent?.SetActive(false);
        parent?.SetActive(true);
    }

    /// <summary>
    /// Shows the treasury room: emptied, its cap recomputed from the total score, the help hidden
    /// once it has been seen, the doors closed and the stored heap laid out again.
    /// </summary>
    public void ShowTreasureMenu()
    {
        if (general == null)
        {
            return;
        }

        treasureMenu?.SetActive(true);
        treasureMenu?.FindChild("TreasuryDebugButton")?.SetActive(general.debugModeQM > 0);
        var room = Treasury;
        room.ClearTreasurePieces();
        room.ReCalculateItemCaps();
        if (general.treasuryHelpModalHasBeenShown > 0)
        {
            treasuryHelpModal?.SetActive(false);
        }

        var width = treasureMenu?.GetComponent<TreasuryView>()?.CanvasSize().Width ?? InGameHud.ReferenceWidth;
        room.ResetTreasuryAnimations((int)width);
        room.LoadTreasury();
    }

    /// <summary>Adds the finished match's score to the stored scores, once per match.</summary>
    private void StoreScoresOnce()
    {
        var g = general!;
        if (scoreStoredFor != null && ReferenceEquals(scoreStoredFor, g.locallyControlledPlayer))
        {
            return;
        }

        scoreStoredFor = g.locallyControlledPlayer;
        totalBeforeStoredMatch = g.totalScoreEver;
        g.highScore = Math.Max(g.highScore, g.score);
        g.totalScoreEver = unchecked(g.totalScoreEver + g.score);
        g.SetScores();
    }

    /// <summary>The first object of that name below <paramref name="root"/>, depth first.</summary>
    private static GameObject? Descendant(GameObject? root, string name)
    {
        if (root == null)
        {
            return null;
        }

        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
