/*
 * Checks which keys the phrase table holds, with what text, character limit and order. Tests of
 * the first group or of single operations build a LocalizationManager directly; the others use
 * TextFixtures.Registered, which registers both groups over a small content table and optional
 * scene texts. A limit of -1 means the key has none of its own. Reading an absent key gives back
 * the key, so absence is tested with ContainsKey and not by reading.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

public class PhraseTableTests
{
    [Fact]
    public void FirstGroupRegistersListAWithItsSixLimits()
    {
        var lm = new LocalizationManager();
        lm.PopulateLocalizationFromHardCodedPart1();

        // The sum holds only while the two lists share no key, because a repeated key is not added
        // twice.
        Assert.Equal(BuiltInPhrases.First.Length + BuiltInPhrases.Sentences.Length, lm.dictionary.Count);
        // Keys come in the order of registration, so index 0 is the first phrase added.
        Assert.Equal("other_price_followed_by_resource_amounts", lm.dictionary.Keys[0]);
        Assert.Equal("Menu", lm.dictionary["other_menu"]);
        // An empty phrase is still registered, which differs from a missing key: that one would
        // read as its own name.
        Assert.Equal("", lm.dictionary["stats_new_recipes"]);
        Assert.Equal("Each claimed water cirle gets", lm.dictionary["leaders_general_each_claimed_water_circle_gets"]);
        Assert.True(lm.dictionary.ContainsKey("Buildings and Upgrades button name"));
        Assert.True(lm.dictionary.ContainsKey("leaders_generale3"));
        // Sorted by ordinal value so that the comparison does not depend on the order of
        // registration.
        var limited = lm.dictionary.Keys.Where(k => lm.charLimitDictionary[k] != -1).Order(StringComparer.Ordinal);
        Assert.Equal(
            [
                "other_menu", "other_strength_rating", "stats_circle_friends_attack_faster1",
                "stats_circle_friends_attack_faster2", "stats_circle_friends_heal_faster1", "stats_circle_friends_heal_faster2",
            ],
            limited);
        Assert.Equal(20, lm.charLimitDictionary["stats_circle_friends_attack_faster2"]);
    }

    [Fact]
    public void BuiltInListsShareNoKeyAndHaveTheirSizes()
    {
        Assert.Equal(120, BuiltInPhrases.First.Length);
        Assert.Equal(136, BuiltInPhrases.Second.Length);
        // A key found in both lists would lose its second text at registration, since the first
        // one wins. The check compares the full count with the count of distinct keys.
        var all = BuiltInPhrases.First.Concat(BuiltInPhrases.Second).Select(p => p.Key).ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        Assert.All(BuiltInPhrases.Second, p => Assert.Equal(-1, p.CharLimit));
        // The trailing blank is part of the phrase, because a bonus is written straight after it.
        Assert.Equal("I have ", BuiltInPhrases.Second.Single(p => p.Key == "creature_talk_level_up_details_text_followed_by_a_bonus").Text);
        Assert.Equal("// ", BuiltInPhrases.Second.Single(p => p.Key == "menus_localization_comment").Text);
    }

    [Fact]
    public void MissingKeyReadsAsTheKeyWithOneWarning()
    {
        var lm = new LocalizationManager();
        lm.PopulateLocalizationFromHardCodedPart1();
        using var cap = Log.Capture();

        // Read twice on purpose: both reads return the key, but only the first one warns.
        Assert.Equal("no_such_key", lm.dictionary["no_such_key"]);
        Assert.Equal("no_such_key", lm.dictionary["no_such_key"]);

        Assert.Single(cap.Warnings, w => w.Contains("no_such_key", StringComparison.Ordinal));
        // Reading a missing key must not add it as a side effect.
        Assert.False(lm.dictionary.ContainsKey("no_such_key"));
    }

    [Fact]
    public void DuplicateKeyKeepsFirstTextAndLimit()
    {
        var lm = new LocalizationManager();
        using var cap = Log.Capture();
        // The second call changes neither text nor limit and logs one error.
        lm.AddPhrase("a_b", "first", 8);
        lm.AddPhrase("a_b", "second", 3);

        Assert.Equal("first", lm.dictionary["a_b"]);
        Assert.Equal(8, lm.charLimitDictionary["a_b"]);
        Assert.Single(cap.Errors);
    }

    [Fact]
    public void SettingAnUnregisteredKeyAddsNothing()
    {
        var lm = new LocalizationManager();
        using var cap = Log.Capture();
        // The setter only replaces the text of a registered key. A new key has to come in through
        // AddPhrase, which also records its limit.
        lm.dictionary["x_y"] = "text";
        Assert.Equal(0, lm.dictionary.Count);
        Assert.Single(cap.Warnings);
    }

    /// <summary>
    /// Follows the rows of TextFixtures.SmallContent into keys. Three kinds are registered, worker,
    /// tree and the one with id 17, and each brings a name and a description, which makes the 6 in
    /// the total below. The null row and the kind called "A thing" bring nothing.
    /// </summary>
    [Fact]
    public void SecondGroupRegistersFamiliesAndSkipsEmptyRows()
    {
        var lm = TextFixtures.Registered();
        var d = lm.dictionary;

        Assert.Equal("Worker", d["things_worker_name"]);
        Assert.Equal("", d["things_tree_description"]);
        Assert.False(d.ContainsKey("things_a_thing_name"));
        Assert.False(d.ContainsKey("things_thing_8_name"));
        // This row's technical name is a_thing, so its key is built from the id instead: 17 gives
        // things_thing_17_name.
        Assert.Equal("Nameless", d["things_thing_17_name"]);
        // Terrain keys join the technical name and the id: snow with id 4 gives snow4.
        Assert.Equal("Snow", d["terrains_snow4_name"]);
        Assert.Equal("Wood", d["resources_wood_name"]);
        Assert.Equal("You", d["player_types_4_name"]);
        Assert.Equal("Sharper Swords", d["technologies_melee_dam_1_name"]);
        // The technology row was made without a description and gets no key for one, whereas the
        // tree's empty description above does get a key.
        Assert.False(d.ContainsKey("technologies_melee_dam_1_description"));
        Assert.Equal("A giant.", d["monster_hunts_boss_guard_description"]);
        // A race with an empty technical name is skipped, which would otherwise give a key with
        // two underscores in a row.
        Assert.False(d.ContainsKey("leaders__name"));
        Assert.Equal("Never lets his guard down.", d["leaders_king_description"]);
        Assert.Equal("Normal", d["difficulty_levels_1_name"]);
        Assert.Equal("F.", d["ai_difficulty_levels_0_description"]);
        Assert.Equal("S", d["map_sizes_1_name"]);
        Assert.Equal("Zoom in and out.", d["tutorial_tips_0"]);
        Assert.Equal("// How strong/agressive the AI players are.", d["ai_difficulty_levels_localization_comment"]);

        // List A, 12 notes, the rows above, list B.
        Assert.Equal(120 + 14 + 12 + 6 + 2 + 2 + 2 + 1 + 2 + 2 + 2 + 4 + 2 + 4 + 1 + 136, d.Count);
        // Each phrase has exactly one limit entry, even if that entry is -1. Equal counts and the
        // key check together prove that neither table has extra keys.
        Assert.Equal(d.Count, lm.charLimitDictionary.Count);
        Assert.All(d.Keys, k => Assert.True(lm.charLimitDictionary.ContainsKey(k)));
        Assert.Equal("key_f12", d.Keys[^1]);
    }

    /// <summary>
    /// The limit depends on the content family and, within it, on whether the key is a name or a
    /// description: a map size name may have 2 characters, its description 160. Notes and the
    /// built-in second list have -1.
    /// </summary>
    [Theory]
    [InlineData("things_worker_name", 22)]
    [InlineData("things_worker_description", 75)]
    [InlineData("terrains_snow4_name", 20)]
    [InlineData("player_types_0_name", 10)]
    [InlineData("resources_food_name", 8)]
    [InlineData("technologies_melee_dam_1_name", 20)]
    [InlineData("monster_hunts_boss_guard_name", 30)]
    [InlineData("leaders_king_description", 175)]
    [InlineData("game_modes_monster_hunt_name", 18)]
    [InlineData("difficulty_levels_0_name", 10)]
    [InlineData("map_sizes_0_name", 2)]
    [InlineData("map_sizes_0_description", 160)]
    [InlineData("tutorial_tips_0", 160)]
    [InlineData("things_localization_comment", -1)]
    [InlineData("menus_button_continue", -1)]
    public void FamilyLimits(string key, int limit) => Assert.Equal(limit, TextFixtures.Registered().charLimitDictionary[key]);

    /// <summary>
    /// A scene text's limit follows the part after the underscore. For _menus it follows the
    /// authored length instead: 12 characters give 15 and 17 give 20, as rounding up to a multiple
    /// of five does. The last four cases get -1 because the key has no prefix, has an unknown
    /// ending or contains a second underscore.
    /// </summary>
    [Theory]
    [InlineData("start_title", "Start", 25)]
    [InlineData("start_titlenarrow", "Start", 20)]
    [InlineData("start_buttonwide", "Start", 15)]
    [InlineData("start_button", "Start", 10)]
    [InlineData("start_menus", "twelve chars", 15)]
    [InlineData("start_menus", "seventeen chars!!", 20)]
    [InlineData("title", "Start", -1)]
    [InlineData("_title", "Start", -1)]
    [InlineData("start_subtitle", "Start", -1)]
    [InlineData("start_a_title", "Start", -1)]
    public void LimitsFollowTheKeySuffix(string key, string authored, int limit)
    {
        var lm = TextFixtures.Registered(null, TextFixtures.Bound(key, authored));
        Assert.Equal(limit, lm.charLimitDictionary[key]);
    }

    [Fact]
    public void SceneTextsAreRegisteredOnceWithoutReplacingPhrases()
    {
        var menu = TextFixtures.Bound("other_menu", "MENU!");
        var first = TextFixtures.Bound("panel_title", "Options");
        var second = TextFixtures.Bound("panel_title", "Other");
        var dynamic = TextFixtures.Bound("panel_dynamic", "42", dynamic: 1);
        var unbound = TextFixtures.Bound("", "free");
        var lm = TextFixtures.Registered(null, menu, first, second, dynamic, unbound);

        // The scene text "MENU!" uses a key from the first group, so the phrase and its limit 8
        // stay.
        Assert.Equal("Menu", lm.dictionary["other_menu"]);
        Assert.Equal(8, lm.charLimitDictionary["other_menu"]);
        Assert.Equal("Options", lm.dictionary["panel_title"]);
        Assert.False(lm.dictionary.ContainsKey("panel_dynamic"));
        // The list holds the dynamic and the unbound text as well, although neither adds a phrase.
        Assert.Equal(5, lm.localizedTexts.Count);
    }

    /// <summary>
    /// Rounds up to a multiple of five. Exact multiples, zero included, stay as they are: 15 gives
    /// 15 and 16 gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(11f, 15)]
    [InlineData(15f, 15)]
    [InlineData(16f, 20)]
    public void CeilTo5(float value, int expected) => Assert.Equal(expected, LocalizationManager.CeilTo5(value));

    /// <summary>
    /// The same rule with steps of two: 3 gives 4, and 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 4)]
    [InlineData(4f, 4)]
    [InlineData(0f, 0)]
    public void CeilTo2(float value, int expected) => Assert.Equal(expected, LocalizationManager.CeilTo2(value));

    [Fact]
    public void ShortLevelTextListsRegisterEmptyTextsAndLogAnError()
    {
        var content = TextFixtures.SmallContent();
        // Announces three sizes but names only one. Size 2 still gets its key, with an empty text,
        // and the shortfall is logged as an error rather than thrown.
        content.mapSizes = new LevelTextRows(3, ["XS"], ["a", "b", "c"]);
        using var cap = Log.Capture();
        var lm = TextFixtures.Registered(content);
        Assert.Equal("", lm.dictionary["map_sizes_2_name"]);
        Assert.Contains(cap.Errors, e => e.Contains("map sizes", StringComparison.Ordinal));
    }
}
