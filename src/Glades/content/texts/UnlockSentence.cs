namespace Glades.Content;

/// <summary>
/// Fills the "{0}" slot of an unlock phrase. The conditions (difficulty, map size, race) are phrases
/// with a slot each, put into the sentence phrase's slot, so each language orders them its own way.
/// </summary>
public static class UnlockSentence
{
    public const string SlotMark = "{0}";

    /// <summary>The phrase with its slot replaced by <paramref name="value"/>; a phrase without a slot is followed by it.</summary>
    public static string Slot(string phrase, string value) =>
        phrase.Contains(SlotMark, StringComparison.Ordinal) ? phrase.Replace(SlotMark, value, StringComparison.Ordinal) : phrase + value;
}
