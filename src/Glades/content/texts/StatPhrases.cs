namespace Glades.Content;

/// <summary>The pieces the kind tooltip, a thing's details and the information panel's rows write alike.</summary>
public static class StatPhrases
{
    /// <summary>The phrase of an effect's duration, with a slot for its seconds.</summary>
    public const string LastingKey = "stats_lasting_seconds";

    /// <summary>How long an effect lasts, in the one form every text uses: " (for 8 s)", "（持续 8 秒）".</summary>
    public static string Lasting(Func<string, string> phrase, string seconds) => PhraseSlot.Fill(phrase(LastingKey), seconds);

    public static string Lasting(PhraseTable phrases, string seconds) => PhraseSlot.Fill(phrases[LastingKey], seconds);

    /// <summary>A resistance or other share written before its phrase: "80% knockback resistance".</summary>
    public static string Percent(string percent, string phrase) => percent + "% " + phrase;
}
