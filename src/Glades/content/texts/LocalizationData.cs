namespace Glades.Content;

/// <summary>A phrase list in serialisable form (kept for tools; the game reads and writes the comma-separated file).</summary>
public sealed class LocalizationData
{
    public LocalizationItem[] items = [];
}

/// <summary>One phrase of a <see cref="LocalizationData"/>.</summary>
public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}
