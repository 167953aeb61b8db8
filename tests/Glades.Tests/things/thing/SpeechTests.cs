/*
 * Checks which speech texts things say on which events, how often they speak, and what keeps them
 * silent. Rig prepares a match whose local player is Human and whose circle 0 is visible, with a
 * recorder in place of the ad points; Speaker turns an event name from SpeechCases into one call
 * that can be repeated. Choices are random, so the tests repeat a call many times and look at the
 * set or number of results. Two pieces of state pass between calls on the same thing: lookMarks,
 * where the spoken text is left, and noTextBubblesDelay, the pause that blocks speech while it is
 * positive. Loops reset whichever of them would spoil the next round.
 */
using Glades.Content;
using Glades.Core;
using Glades.Tests.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things;

public class SpeechTests
{
    private static (ThingRig Rig, RecordingAdPoints Ads) Rig()
    {
        var r = new ThingRig();
        var ads = new RecordingAdPoints();
        r.General.services.adPoints = ads;
        r.General.locallyControlledPlayer = r.World.Human;
        r[0].isVisible = 1;

        // Before a second of match time a thing that takes a circle by arriving claims nothing.
        r.General.levelDuration = 500;
        return (r, ads);
    }

    /// <summary>
    /// Numbering starts at 1 and includes the count: Numbered("creature_talk_charge_", 5) ends in 1
    /// to 5.
    /// </summary>
    private static string[] Numbered(string prefix, int count) => [.. Enumerable.Range(1, count).Select(i => prefix + i)];

    /// <summary>
    /// The event names must match the labels in Speaker exactly, because a name it does not know
    /// falls through to ScreamPowerToName.
    /// </summary>
    public static TheoryData<string, string[]> SpeechCases => new()
    {
        // event; every text it may say (without a phrase table a text reads as its key), each of which it says sometime
        { "greeting of a unit", Numbered("creature_talk_common_greeting_", 9) },
        { "greeting of a building", Numbered("creature_talk_common_greeting_", 3) },
        { "cheer after a level-up", ["creature_talk_level_up_cheer"] },
        { "cheer after a level-up with a bonus", ["creature_talk_level_up_details_text_followed_by_a_bonus new recipes"] },
        { "charge", Numbered("creature_talk_charge_", 5) },
        { "retreat", Numbered("creature_talk_retreat_", 3) },
        { "nowhere to retreat", Numbered("creature_talk_no_where_to_retreat_", 3) },
        { "seasonal gift", Numbered("creature_talk_event_christmas_", 3) },
        { "bored", ["creature_talk_creature_talk_i_turned_into_pumpkin", "creature_talk_creature_talk_i_died_from_inactivity"] },
        { "claim of the local player", ["player_power_to_you", "creature_talk_claim_circle_2", "creature_talk_claim_circle_3", "creature_talk_claim_circle_4"] },
        { "claim of another player", ["creature_talk_power_to_sentenceRivals"] },
    };

    /// <summary>Makes the speaker of the event and returns how it speaks once.</summary>
    private static Action Speaker(ThingRig r, string speech)
    {
        var w = r.World;
        switch (speech)
        {
            case "greeting of a unit":
                return r.Create(w.soldier, w.Human, r[0]).GreetWithTextBubble;
            case "greeting of a building":
                return r.Create(w.mine, w.Human, r[0]).GreetWithTextBubble;
            case "cheer after a level-up":
            case "cheer after a level-up with a bonus":
                var levelled = r.Create(w.towerL2, w.Human, r[0]);
                (w.towerL2.level, levelled.cameFromLevelUp) = (2, 1);
                // The bonus text is a property of the kind and is set after the thing exists, so
                // the greeting reads it when it speaks. An empty text selects the plain cheer.
                w.towerL2.levelupImprovementText = speech.EndsWith("bonus", StringComparison.Ordinal) ? "new recipes" : "";
                return levelled.GreetWithTextBubble;
            case "claim of another player":
                // The type's name fills the slot of the sentence, which is why the expected text
                // ends in "Rivals".
                w.Computer.playerType = new PlayerType(5, "Rivals");
                return r.Create(w.soldier, w.Computer, r[0]).ScreamPowerToName;
        }

        // The remaining events share a soldier of the local player in the visible circle; "claim
        // of the local player" is the one that takes the default arm.
        var t = r.Create(w.soldier, w.Human, r[0]);
        return speech switch
        {
            "charge" => t.ScreamCharge,
            "retreat" => t.ScreamRetreat,
            "nowhere to retreat" => t.ScreamCantRetreat,
            "seasonal gift" => t.ScreamSanta,
            "bored" => t.SayImBored,
            _ => t.ScreamPowerToName,
        };
    }

    [Theory]
    [MemberData(nameof(SpeechCases))]
    public void EachEventSaysEveryOneOfItsTextsAndNoOther(string speech, string[] texts)
    {
        var (r, _) = Rig();
        var speak = Speaker(r, speech);
        // Speaker creates exactly one thing, so the last entry of allThings is the one that talks.
        var speaker = r.General.allThings[^1];
        var said = new HashSet<string>();
        // The count must be high enough for rare texts: at about one greeting in 13 calls, 3000
        // calls give some 230 greetings over nine texts, or about 25 each.
        for (var i = 0; i < 3000; i++)
        {
            // A pause left by the last speech would silence this round, and an old text left in
            // lookMarks would be counted again.
            speaker.noTextBubblesDelay = 0;
            speaker.lookMarks.Clear();
            speak();
            if (speaker.lookMarks.speech is { } text)
            {
                said.Add(text);
                Assert.Equal(Thing.SpeechDuration, speaker.lookMarks.speechDuration);
            }
        }

        // Both sides are sorted the same way, so a missing text fails as surely as one that is not
        // expected.
        Assert.Equal(texts.Order(StringComparer.Ordinal), said.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void OnlyAboutOneNewUnitInThirteenGreets()
    {
        var (r, _) = Rig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        var greetings = 0;
        for (var i = 0; i < 4000; i++)
        {
            // Only the text is cleared, not the pause, so the count also relies on a greeting not
            // silencing the ones after it.
            t.lookMarks.Clear();
            t.GreetWithTextBubble();
            greetings += t.lookMarks.speech == null ? 0 : 1;
        }

        // 4000 / 13 is about 308; the range leaves room for chance on both sides.
        Assert.InRange(greetings, 220, 380);
    }

    public static TheoryData<string> SilentCases => new()
    {
        "a thing whose speech pause runs",
        "a greeting of another player's thing",
        "a greeting of a wall",
        "a charge in a circle this machine does not see",
        "a bored remark in a circle this machine does not see",
    };

    [Theory]
    [MemberData(nameof(SilentCases))]
    public void NothingIsSaidWhen(string when)
    {
        var (r, _) = Rig();
        var w = r.World;
        Action speak;
        Thing speaker;
        switch (when)
        {
            case "a thing whose speech pause runs":
                speaker = r.Create(w.soldier, w.Human, r[0]);
                speaker.noTextBubblesDelay = 1;
                // The six kinds of speech run in one action, and as no step counts the pause down,
                // it stays at 1 through all the rounds.
                speak = () =>
                {
                    speaker.ScreamCharge();
                    speaker.ScreamRetreat();
                    speaker.ScreamCantRetreat();
                    speaker.SayImBored();
                    speaker.ScreamPowerToName();
                    speaker.GreetWithTextBubble();
                };
                break;
            case "a greeting of another player's thing":
                speaker = r.Create(w.soldier, w.Computer, r[0]);
                speak = speaker.GreetWithTextBubble;
                break;
            case "a greeting of a wall":
                speaker = r.Create(w.soldier, w.Human, r[0]);
                // The flag is set only after the soldier exists, because the factory refuses a
                // wall that has no wall point.
                w.soldier.isWall = 1;
                speak = speaker.GreetWithTextBubble;
                break;
            default:
                // Both remaining cases use r[1], as Rig has made r[0] visible; the word "charge"
                // in the name tells them apart.
                r[1].isVisible = 0;
                speaker = r.Create(w.soldier, w.Human, r[1]);
                speak = when.Contains("charge", StringComparison.Ordinal) ? speaker.ScreamCharge : speaker.SayImBored;
                break;
        }

        // One silent call would prove little for speech that is left to chance: a unit greets only
        // about once in 13 calls.
        for (var i = 0; i < 300; i++)
        {
            speak();
        }

        Assert.Null(speaker.lookMarks.speech);
    }

    [Fact]
    public void AClaimOfTheLocalPlayerSilencesEveryAllyAndAsksBothCaptureAdPointsWithoutPausing()
    {
        var (r, ads) = Rig();
        var w = r.World;
        var speaker = r.Create(w.soldier, w.Human, r[0]);
        var allies = Enumerable.Range(1, 5).Select(i => r.Create(w.worker, w.Human, r[0], 400 * i)).ToList();
        // These two mark the limits of the silence: one shares the circle but not the owner, the
        // other the owner but not the circle.
        var other = r.Create(w.soldier, w.Computer, r[0], -900);
        var elsewhere = r.Create(w.soldier, w.Human, r[1]);

        speaker.ScreamPowerToName();

        Assert.Equal([AdPoints.CircleCaptured, AdPoints.CircleCapturedFollowUp], ads.asked);
        Assert.Equal(0, r.General.isPaused);
        Assert.All(allies.Append(speaker), t => Assert.Equal(Thing.ShoutSilence, t.noTextBubblesDelay));
        // -1000 is the value of a thing whose pause nothing has touched.
        Assert.Equal(-1000, other.noTextBubblesDelay);
        Assert.Equal(-1000, elsewhere.noTextBubblesDelay);
    }

    [Fact]
    public void AShoutLeavesAboutOneAllyInFiveFreeToTalk()
    {
        var (r, _) = Rig();
        var w = r.World;
        var speaker = r.Create(w.soldier, w.Human, r[0]);
        var silenced = 0;
        for (var round = 0; round < 400; round++)
        {
            speaker.noTextBubblesDelay = 0;
            speaker.ScreamCantRetreat();
            // The speaker is itself among those the shout may silence, so its own pause serves as
            // the sample. With four in five silenced, 400 rounds give about 320, in the middle of
            // the range below.
            silenced += speaker.noTextBubblesDelay == Thing.CantRetreatSilence ? 1 : 0;
        }

        Assert.InRange(silenced, 280, 360);
    }

    [Fact]
    public void TheLocalPlayerClaimsACircleItTakesThroughTheFirstThingThatIsNotABuilding()
    {
        var (r, ads) = Rig();
        var w = r.World;
        var c = r[1];
        // The building is made first, so picking simply the first thing in the circle would choose
        // it and fail.
        var mine = r.Create(w.mine, w.Human, c);
        var soldier = r.Create(w.soldier, w.Human, c, 600);
        c.owner = w.Monsters;
        // Raised only once both things stand in the circle: at the rig's 500 their arrival claims
        // nothing, so speech and ad points come from the refresh alone.
        r.General.levelDuration = 5000;

        c.RefreshOwnerAndTheAIValue(w.Human);

        Assert.Null(mine.lookMarks.speech);
        Assert.NotNull(soldier.lookMarks.speech);
        Assert.Equal(2, ads.asked.Count);
    }

    [Fact]
    public void EveryTextASpeechSaysIsAPhraseOfTheGame()
    {
        // Without a phrase table a text reads as its key, followed by the value of a sentence's slot.
        var keys = BuiltInPhrases.First.Concat(BuiltInPhrases.Sentences).Concat(BuiltInPhrases.Second).Select(p => p.Key).ToList();
        var said = SpeechCases.Select(row => row.Data.Item2).SelectMany(texts => texts);
        // A plain key is compared with the text up to its first space, which drops a bonus such as
        // "new recipes". A sentence key has its value joined on without a space, so there a prefix
        // is enough; demanding the "_sentence" ending stops a key ending in 1 from matching a text
        // ending in 10.
        Assert.All(said, text => Assert.Contains(keys, key => text.Split(' ')[0] == key || (text.StartsWith(key, StringComparison.Ordinal) && key.EndsWith("_sentence", StringComparison.Ordinal))));
    }
}
