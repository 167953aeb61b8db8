using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Phrase key → display text, in order of registration. Reading a key that is not registered
/// gives the key itself and logs one warning per key, so a missing phrase shows up on screen
/// and in the log instead of stopping the game.
/// </summary>
public sealed class PhraseTable
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly List<string> keysInOrder = [];
    private readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);

    public int Count => keysInOrder.Count;

    /// <summary>The keys in the order they were registered (the order of the phrase export).</summary>
    public IReadOnlyList<string> Keys => keysInOrder;

    /// <summary>
    /// The text of a key; a missing key reads as the key itself. Setting replaces the text of a
    /// registered key only: the table never gains keys this way.
    /// </summary>
    public string this[string key]
    {
        get
        {
            if (texts.TryGetValue(key, out var text))
            {
                return text;
            }

            if (warnedMissing.Add(key))
            {
                Log.Warning("Phrase key not registered: \"" + key + "\"");
            }

            return key;
        }

        set
        {
            if (texts.ContainsKey(key))
            {
                texts[key] = value ?? "";
            }
            else
            {
                Log.Warning("Phrase key not registered, text not set: \"" + key + "\"");
            }
        }
    }

    public bool ContainsKey(string key) => texts.ContainsKey(key);

    public bool TryGetValue(string key, out string text) => texts.TryGetValue(key, out text!);

    /// <summary>Adds a new key; false (and nothing changed) when the key is already present.</summary>
    internal bool TryAdd(string key, string text)
    {
        if (!texts.TryAdd(key, text ?? ""))
        {
            return false;
        }

        keysInOrder.Add(key);
        return true;
    }

    internal void Clear()
    {
        texts.Clear();
        keysInOrder.Clear();
        warnedMissing.Clear();
    }
}
