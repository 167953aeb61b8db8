namespace Glades.Content;

/// <summary>One fixed phrase: its key, its English text and its character limit (−1: none).</summary>
public readonly record struct BuiltInPhrase(string Key, string Text, int CharLimit = -1);
