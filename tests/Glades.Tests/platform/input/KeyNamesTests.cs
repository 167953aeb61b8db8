/*
 * Checks how KeyNames.TryParse turns key names from text into KeyCode values, and that
 * KeyCodes.IsValid accepts the enum's own values.
 */
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Platform.Input;

public class KeyNamesTests
{
    /// <summary>
    /// Case does not matter ("Z", "F12"). Brackets mark the keypad, as in "[0]", but a lone "[" is
    /// the bracket key itself; "enter" is the keypad key and "return" a different one.
    /// </summary>
    [Theory]
    [InlineData("a", KeyCode.A)]
    [InlineData("Z", KeyCode.Z)]
    [InlineData("0", KeyCode.Alpha0)]
    [InlineData("9", KeyCode.Alpha9)]
    [InlineData("[0]", KeyCode.Keypad0)]
    [InlineData("[+]", KeyCode.KeypadPlus)]
    [InlineData("enter", KeyCode.KeypadEnter)]
    [InlineData("return", KeyCode.Return)]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("space", KeyCode.Space)]
    [InlineData("left shift", KeyCode.LeftShift)]
    [InlineData("right ctrl", KeyCode.RightControl)]
    [InlineData("left alt", KeyCode.LeftAlt)]
    [InlineData("up", KeyCode.UpArrow)]
    [InlineData("page down", KeyCode.PageDown)]
    [InlineData("f1", KeyCode.F1)]
    [InlineData("F12", KeyCode.F12)]
    [InlineData("delete", KeyCode.Delete)]
    [InlineData("-", KeyCode.Minus)]
    [InlineData("[", KeyCode.LeftBracket)]
    public void KnownNames(string name, KeyCode expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// Names must match whole: no trimming, no short forms, no missing space. Null fails like an
    /// unknown name instead of throwing, and the out value is then None.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" escape")]
    [InlineData("esc")]
    [InlineData("f13")]
    [InlineData("leftshift")]
    [InlineData(null)]
    public void UnknownNames(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out var key));
        Assert.Equal(KeyCode.None, key);
    }

    [Fact]
    public void EveryKeyCodeIsInRange() =>
        Assert.All(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None), k => Assert.True(KeyCodes.IsValid(k), k.ToString()));
}
