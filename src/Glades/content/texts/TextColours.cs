namespace Glades.Content;

/// <summary>The colour tags of the interface's texts: bonuses, maluses and bad states, frost, protection and traits, extra lives.</summary>
public static class TextColours
{
    public const string Good = "<color=#7fcf20>";
    public const string Bad = "<color=#ff6c6c>";
    public const string Frost = "<color=#6bbeee>";
    public const string Grey = "<color=#cccccc>";
    public const string Life = "<color=#55ffc6>";
    public const string End = "</color>";
}
