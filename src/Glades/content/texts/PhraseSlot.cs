namespace Glades.Content;

/// <summary>
/// Fills the "{0}" slot of a phrase, so each language puts the value where its word order wants it:
/// a name into a sentence, a number of seconds into a duration, the conditions of an unlock (each a
/// phrase with a slot of its own) into the unlock sentence.
/// </summary>
public static class PhraseSlot
{
    public const string SlotMark = "{0}";

    /// <summary>The phrase with its slot replaced by <paramref name="value"/>; a phrase without a slot is followed by it.</summary>
    public static string Fill(string phrase, string value) =>
        phrase.Contains(SlotMark, StringComparison.Ordinal) ? phrase.Replace(SlotMark, value, StringComparison.Ordinal) : phrase + value;
}
