/*
 * Translates key numbers by a single array read, from a table that is built once and not written
 * afterwards. Build fills the regular runs (letters, digits, function keys) by arithmetic and the
 * remaining keys from a list of pairs. DesktopInput.Sample passes each pressed key through
 * ToKeyCode on every focused frame, so the lookup is kept free of searching.
 */
using Glades.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Glades.Desktop.Input;

/// <summary>MonoGame's keys as the game's key codes.</summary>
internal static class KeyMap
{
    /// <summary>
    /// ToKeyCode's cast to uint turns a negative key number into a huge one, so one comparison
    /// rejects both ends of the range.
    /// </summary>
    private static readonly KeyCode[] Table = Build();

    /// <summary>The game's code of a MonoGame key; <see cref="KeyCode.None"/> for keys the game does not know.</summary>
    public static KeyCode ToKeyCode(Keys key) => (uint)key < (uint)Table.Length ? Table[(int)key] : KeyCode.None;

    private static KeyCode[] Build()
    {
        // MonoGame's key values fit in a byte, so 256 slots hold them; a slot not filled below
        // keeps the enum's zero value.
        var t = new KeyCode[256];
        // Relies on the letters being numbered consecutively in both enums: i = 2 sends Keys.C to
        // KeyCode.A + 2.
        for (var i = 0; i < 26; i++)
        {
            t[(int)Keys.A + i] = KeyCode.A + i;
        }

        // The top row and the number pad get separate codes, so the game can tell D7 from NumPad7.
        for (var i = 0; i < 10; i++)
        {
            t[(int)Keys.D0 + i] = KeyCode.Alpha0 + i;
            t[(int)Keys.NumPad0 + i] = KeyCode.Keypad0 + i;
        }

        // Covers F1 to F12; i = 10 gives F11, which GladesGame reads for its full-screen switch.
        for (var i = 0; i < 12; i++)
        {
            t[(int)Keys.F1 + i] = KeyCode.F1 + i;
        }

        (Keys From, KeyCode To)[] pairs =
        [
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Enter, KeyCode.Return),
            (Keys.Pause, KeyCode.Pause), (Keys.Escape, KeyCode.Escape), (Keys.Space, KeyCode.Space),
            (Keys.Delete, KeyCode.Delete), (Keys.Insert, KeyCode.Insert), (Keys.Home, KeyCode.Home),
            (Keys.End, KeyCode.End), (Keys.PageUp, KeyCode.PageUp), (Keys.PageDown, KeyCode.PageDown),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Left, KeyCode.LeftArrow),
            (Keys.Right, KeyCode.RightArrow), (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
            (Keys.LeftWindows, KeyCode.LeftCommand), (Keys.RightWindows, KeyCode.RightCommand), (Keys.CapsLock, KeyCode.CapsLock),
            (Keys.PrintScreen, KeyCode.Print), (Keys.Decimal, KeyCode.KeypadPeriod), (Keys.Divide, KeyCode.KeypadDivide),
            (Keys.Multiply, KeyCode.KeypadMultiply), (Keys.Subtract, KeyCode.KeypadMinus), (Keys.Add, KeyCode.KeypadPlus),
            (Keys.OemQuotes, KeyCode.Quote), (Keys.OemComma, KeyCode.Comma), (Keys.OemMinus, KeyCode.Minus),
            (Keys.OemPeriod, KeyCode.Period), (Keys.OemQuestion, KeyCode.Slash), (Keys.OemSemicolon, KeyCode.Semicolon),
            (Keys.OemPlus, KeyCode.Equals), (Keys.OemOpenBrackets, KeyCode.LeftBracket), (Keys.OemPipe, KeyCode.Backslash),
            (Keys.OemCloseBrackets, KeyCode.RightBracket), (Keys.OemTilde, KeyCode.BackQuote),
        ];
        // These assignments would overwrite a slot filled earlier, and a repeated source key would
        // take its last pair; no pair here does either.
        foreach (var (from, to) in pairs)
        {
            t[(int)from] = to;
        }

        return t;
    }
}
