/*
 * Checks KeyMap.ToKeyCode, which turns MonoGame keys into the game's own key codes, first on
 * chosen pairs and then for collisions over the whole Keys enum.
 */
using Glades.Desktop.Input;
using Glades.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Glades.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// OemPlus is named after its shifted character but maps to Equals, the unshifted one. VolumeUp
    /// stands for keys without a game code, which give None.
    /// </summary>
    [Theory]
    [InlineData(Keys.A, KeyCode.A)]
    [InlineData(Keys.Z, KeyCode.Z)]
    [InlineData(Keys.D0, KeyCode.Alpha0)]
    [InlineData(Keys.D9, KeyCode.Alpha9)]
    [InlineData(Keys.NumPad5, KeyCode.Keypad5)]
    [InlineData(Keys.F1, KeyCode.F1)]
    [InlineData(Keys.F12, KeyCode.F12)]
    [InlineData(Keys.Enter, KeyCode.Return)]
    [InlineData(Keys.Escape, KeyCode.Escape)]
    [InlineData(Keys.Back, KeyCode.Backspace)]
    [InlineData(Keys.Delete, KeyCode.Delete)]
    [InlineData(Keys.Up, KeyCode.UpArrow)]
    [InlineData(Keys.Left, KeyCode.LeftArrow)]
    [InlineData(Keys.LeftShift, KeyCode.LeftShift)]
    [InlineData(Keys.RightControl, KeyCode.RightControl)]
    [InlineData(Keys.LeftAlt, KeyCode.LeftAlt)]
    [InlineData(Keys.LeftWindows, KeyCode.LeftCommand)]
    [InlineData(Keys.RightWindows, KeyCode.RightCommand)]
    [InlineData(Keys.Add, KeyCode.KeypadPlus)]
    [InlineData(Keys.OemMinus, KeyCode.Minus)]
    [InlineData(Keys.OemPlus, KeyCode.Equals)]
    [InlineData(Keys.VolumeUp, KeyCode.None)]
    public void MapsMonoGameKeysToGameKeys(Keys key, KeyCode expected) => Assert.Equal(expected, KeyMap.ToKeyCode(key));

    [Fact]
    public void NoTwoMonoGameKeysShareAGameKey()
    {
        // None is dropped first because unmapped keys share it. Two keys giving the same code
        // would leave the distinct count below the full count.
        var mapped = Enum.GetValues<Keys>().Select(KeyMap.ToKeyCode).Where(k => k != KeyCode.None).ToList();

        Assert.Equal(mapped.Count, mapped.Distinct().Count());
    }
}
