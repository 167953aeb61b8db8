namespace Glades.Platform.Input;

/// <summary>
/// The names by which keys are asked for: lower-case letters and digits ("a", "1"), keypad keys in
/// brackets ("[1]", "[+]"), "enter" for the keypad's Enter, and words such as "escape", "space",
/// "return", "left shift", "right ctrl", "page up", "f5". Lookups ignore case.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, KeyCode> ByName = Build();

    /// <summary>The key of a name; false (and <see cref="KeyCode.None"/>) for a name that is not listed.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        if (name != null && ByName.TryGetValue(name, out key))
        {
            return true;
        }

        key = KeyCode.None;
        return false;
    }

    private static Dictionary<string, KeyCode> Build()
    {
        var d = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase);
        for (var c = 'a'; c <= 'z'; c++)
        {
            d[c.ToString()] = KeyCode.A + (c - 'a');
        }

        for (var i = 0; i <= 9; i++)
        {
            d[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = KeyCode.Alpha0 + i;
            d[$"[{i}]"] = KeyCode.Keypad0 + i;
        }

        for (var i = 1; i <= 12; i++)
        {
            d[$"f{i}"] = KeyCode.F1 + (i - 1);
        }

        (string Name, KeyCode Key)[] words =
        [
            ("backspace", KeyCode.Backspace), ("tab", KeyCode.Tab), ("return", KeyCode.Return),
            ("pause", KeyCode.Pause), ("escape", KeyCode.Escape), ("space", KeyCode.Space),
            ("delete", KeyCode.Delete), ("insert", KeyCode.Insert), ("home", KeyCode.Home),
            ("end", KeyCode.End), ("page up", KeyCode.PageUp), ("page down", KeyCode.PageDown),
            ("up", KeyCode.UpArrow), ("down", KeyCode.DownArrow), ("left", KeyCode.LeftArrow),
            ("right", KeyCode.RightArrow), ("left shift", KeyCode.LeftShift), ("right shift", KeyCode.RightShift),
            ("left ctrl", KeyCode.LeftControl), ("right ctrl", KeyCode.RightControl),
            ("left cmd", KeyCode.LeftCommand), ("right cmd", KeyCode.RightCommand),
            ("left alt", KeyCode.LeftAlt), ("right alt", KeyCode.RightAlt), ("caps lock", KeyCode.CapsLock),
            ("print screen", KeyCode.Print), ("enter", KeyCode.KeypadEnter),
            ("[.]", KeyCode.KeypadPeriod), ("[/]", KeyCode.KeypadDivide), ("[*]", KeyCode.KeypadMultiply),
            ("[-]", KeyCode.KeypadMinus), ("[+]", KeyCode.KeypadPlus),
            ("'", KeyCode.Quote), (",", KeyCode.Comma), ("-", KeyCode.Minus), (".", KeyCode.Period),
            ("/", KeyCode.Slash), (";", KeyCode.Semicolon), ("=", KeyCode.Equals), ("[", KeyCode.LeftBracket),
            ("\\", KeyCode.Backslash), ("]", KeyCode.RightBracket), ("`", KeyCode.BackQuote),
        ];
        foreach (var (name, key) in words)
        {
            d[name] = key;
        }

        return d;
    }
}
