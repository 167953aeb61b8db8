using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

/// <summary>
/// What a thing says: greetings, cheers, shouts at a charge, a retreat or a capture, remarks of the
/// bored. Speech belongs to this machine alone: its choices draw from the looks' random source and
/// its pause (<see cref="noTextBubblesDelay"/>) sits in the local digest. The step only asks for a
/// bubble through <see cref="lookMarks"/>; the views show it.
/// </summary>
public sealed partial class Thing
{
    /// <summary>The duration multiplier of every speech bubble.</summary>
    public const int SpeechDuration = 1000;

    /// <summary>How long a charge, retreat, bored or capture shout keeps the allies quiet.</summary>
    public const int ShoutSilence = 8000;

    /// <summary>How long a shout that there is nowhere to retreat keeps the allies quiet.</summary>
    public const int CantRetreatSilence = 15000;

    /// <summary>Of the allies a shout silences, about this share stays free to talk.</summary>
    public const float ShoutSilenceMiss = 0.2f;

    /// <summary>The chance that a new low-level thing of the local player greets.</summary>
    public const float GreetingChance = 0.075f;

    // The numbered phrase keys of each speech, made once so that speaking in the step builds no key.
    private static readonly string[] GreetingKeys = NumberedKeys("creature_talk_common_greeting_", 9);
    private static readonly string[] ChargeKeys = NumberedKeys("creature_talk_charge_", 5);
    private static readonly string[] RetreatKeys = NumberedKeys("creature_talk_retreat_", 3);
    private static readonly string[] CantRetreatKeys = NumberedKeys("creature_talk_no_where_to_retreat_", 3);
    private static readonly string[] ChristmasKeys = NumberedKeys("creature_talk_event_christmas_", 3);
    private static readonly string[] ClaimKeys = ["player_power_to_you", "creature_talk_claim_circle_2", "creature_talk_claim_circle_3", "creature_talk_claim_circle_4"];

    /// <summary>The greeting of a new thing of the local player, or the cheer of one that has just levelled up.</summary>
    public void GreetWithTextBubble()
    {
        var kind = thingType;
        if (kind == null || noTextBubblesDelay > 0 || !ReferenceEquals(player, general.locallyControlledPlayer))
        {
            return;
        }

        if (kind.level <= 1 && kind.isWall < 1 && SpeechFloat(1f) < GreetingChance)
        {
            var index = SpeechNumber(8.99f);
            if (kind.isBuilding >= 1 || kind.isHarvestable >= 1)
            {
                // Buildings and resources only say the first three, the plain hellos.
                index = SpeechNumber(2.99f);
            }

            Say(Phrase(GreetingKeys[index]));
        }
        else if (kind.level >= 2 && cameFromLevelUp > 0)
        {
            Say(kind.levelupImprovementText.Length > 0
                ? Phrase("creature_talk_level_up_details_text_followed_by_a_bonus") + " " + kind.levelupImprovementText
                : Phrase("creature_talk_level_up_cheer"));
        }
    }

    /// <summary>A battle cry over a thing sent to attack, when it may speak and its circle is seen.</summary>
    public void ScreamCharge()
    {
        if (noTextBubblesDelay > 0 || circle == null || circle.isVisible < 1)
        {
            return;
        }

        Shout(ChargeKeys[SpeechNumber(4.99f)], ShoutSilence, ShoutSilenceMiss);
    }

    /// <summary>A cry to run.</summary>
    public void ScreamRetreat()
    {
        if (noTextBubblesDelay <= 0)
        {
            Shout(RetreatKeys[SpeechNumber(2.99f)], ShoutSilence, ShoutSilenceMiss);
        }
    }

    /// <summary>A cry that there is nowhere to run.</summary>
    public void ScreamCantRetreat()
    {
        if (noTextBubblesDelay <= 0)
        {
            Shout(CantRetreatKeys[SpeechNumber(2.99f)], CantRetreatSilence, ShoutSilenceMiss);
        }
    }

    /// <summary>A seasonal greeting of a thing a gift-giver has just left.</summary>
    public void ScreamSanta()
    {
        if (noTextBubblesDelay <= 0)
        {
            Shout(ChristmasKeys[SpeechNumber(2.99f)], ShoutSilence, ShoutSilenceMiss);
        }
    }

    /// <summary>What the thing an idle worker turned into says about it, when its circle is seen.</summary>
    public void SayImBored()
    {
        if (noTextBubblesDelay > 0 || circle == null || circle.isVisible < 1)
        {
            return;
        }

        Shout(SpeechNumber(1.99f) == 0 ? "creature_talk_creature_talk_i_turned_into_pumpkin" : "creature_talk_creature_talk_i_died_from_inactivity", ShoutSilence, ShoutSilenceMiss);
    }

    /// <summary>
    /// The claim of a circle its owner has just taken. Over a thing of the local player it also asks
    /// the advert points of a capture, which the publisher's service shows when it can; the step never
    /// waits for them.
    /// </summary>
    public void ScreamPowerToName()
    {
        if (noTextBubblesDelay > 0)
        {
            return;
        }

        if (ReferenceEquals(player, general.locallyControlledPlayer))
        {
            Say(Phrase(ClaimKeys[SpeechNumber(3.99f)]));
            general.services.adPoints.Request(AdPoints.CircleCaptured);
            general.services.adPoints.Request(AdPoints.CircleCapturedFollowUp);
            Log.Info("游戏占领必须进入？");
        }
        else
        {
            Say(PhraseSlot.Fill(Phrase("creature_talk_power_to_sentence"), player?.playerType?.name ?? ""));
        }

        SilenceAlliesTextsInCircle(ShoutSilence, 0f);
    }

    /// <summary>
    /// Each thing of this thing's player in its circle (this one too), in list order, falls silent for
    /// the duration unless the looks' random value stays below the chance to miss.
    /// </summary>
    public void SilenceAlliesTextsInCircle(int duration, float chanceToMiss)
    {
        var mine = circle?.PlayerLists(player)?.ourThings;
        if (mine == null)
        {
            return;
        }

        for (var i = 0; i < mine.Count; i++)
        {
            if (SpeechFloat(1f) >= chanceToMiss)
            {
                mine[i].noTextBubblesDelay = duration;
            }
        }
    }

    /// <summary>Asks the views for a speech bubble over the thing with the duration multiplier.</summary>
    public void Say(string text, float durationMultiplier = SpeechDuration)
    {
        lookMarks.speech = text;
        lookMarks.speechDuration = durationMultiplier;
    }

    private void Shout(string key, int silence, float chanceToMiss)
    {
        Say(Phrase(key));
        SilenceAlliesTextsInCircle(silence, chanceToMiss);
    }

    private static string[] NumberedKeys(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }

    /// <summary>A look's random value in [0, n), never from the match generator.</summary>
    private float SpeechFloat(float n) => general.services.looksRandom.Range(0f, n);

    /// <summary>A look's random value in [0, n) floored to a whole number.</summary>
    private int SpeechNumber(float n) => (int)MathF.Floor(SpeechFloat(n));
}
