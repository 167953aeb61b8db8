/*
 * Checks how PolledInput turns a changing InputSample into a steady picture of one frame. Frame
 * edits the shared sample and hands it to BeginFrame, and the tests then read from input. Down and
 * up depend on how a frame differs from the one before, so the number and order of Frame calls
 * matter. xUnit builds a new instance of the class for each test case, so neither object carries
 * state from one to the next.
 */
using Glades.Platform;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Platform.Input;

public class PolledInputTests
{
    private readonly PolledInput input = new();
    private readonly InputSample sample = new();

    /// <summary>
    /// The sample is not reset between calls: a key set as held stays so until a later change
    /// releases it.
    /// </summary>
    private void Frame(Action<InputSample>? change = null)
    {
        change?.Invoke(sample);
        input.BeginFrame(sample);
    }

    [Fact]
    public void KeyIsDownInItsFirstFrameHeldAfterAndUpInTheFrameItIsReleased()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Record() => seen.Add((input.GetKeyDown(KeyCode.Space), input.GetKey(KeyCode.Space), input.GetKeyUp(KeyCode.Space)));

        Frame();
        Record();
        Frame(s => s.SetHeld(KeyCode.Space, true));
        Record();
        Frame();
        Record();
        Frame(s => s.SetHeld(KeyCode.Space, false));
        Record();
        Frame();
        Record();

        Assert.Equal(
            [(false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false)],
            seen);
    }

    [Fact]
    public void ButtonsAreTrackedSeparately()
    {
        Frame(s => s.SetHeld(PointerButton.Primary, true));
        // Swapping the buttons in one frame must give an up for one and a down for the other at
        // the same time.
        Frame(s =>
        {
            s.SetHeld(PointerButton.Primary, false);
            s.SetHeld(PointerButton.Secondary, true);
        });

        Assert.True(input.GetButtonUp(PointerButton.Primary));
        Assert.False(input.GetButton(PointerButton.Primary));
        Assert.True(input.GetButtonDown(PointerButton.Secondary));
        Assert.False(input.GetButton(PointerButton.Middle));
    }

    [Fact]
    public void ChangingTheSampleAfterTheFrameBeganDoesNotChangeTheFrame()
    {
        Frame(s =>
        {
            s.PointerX = 10f;
            s.PointerY = 20f;
            s.ScrollDelta = 1f;
        });

        // Written after BeginFrame, so these values must not reach the frame already begun, which
        // keeps 10, 20 and 1.
        sample.PointerX = 99f;
        sample.ScrollDelta = -3f;
        sample.SetHeld(KeyCode.A, true);

        Assert.Equal((10f, 20f, 1f), (input.PointerX, input.PointerY, input.ScrollDelta));
        Assert.False(input.GetKey(KeyCode.A));
    }

    [Fact]
    public void KeysAreFoundByName()
    {
        Frame(s =>
        {
            s.SetHeld(KeyCode.Escape, true);
            s.SetHeld(KeyCode.LeftShift, true);
        });

        Assert.True(input.GetKey("escape"));
        Assert.True(input.GetKeyDown("Left Shift"));
        Assert.False(input.GetKey("right shift"));
        Assert.False(input.GetKeyUp("escape"));
    }

    [Fact]
    public void UnknownKeyNameReadsAsNotHeldAndIsLoggedOnce()
    {
        using var cap = Log.Capture();
        Frame(s => s.SetHeld(KeyCode.Escape, true));

        // Six reads of the misspelt name leave one error, so polling it in a loop does not flood
        // the log.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(input.GetKey("escpae"));
            Assert.False(input.GetKeyDown("escpae"));
        }

        Assert.False(input.GetKey(null!));
        Assert.Single(cap.Errors, e => e.Contains("'escpae'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData((KeyCode)(-1))]
    [InlineData((KeyCode)KeyCodes.Count)]
    [InlineData((KeyCode)100000)]
    public void OutOfRangeKeyCodesAreNeverHeld(KeyCode key)
    {
        // Setting a code outside the range must not throw either; KeyCodes.Count is included as
        // the edge just past the valid codes.
        Frame(s => s.SetHeld(key, true));

        Assert.False(input.GetKey(key));
        Assert.False(input.GetKeyDown(key));
    }

    [Fact]
    public void ReleaseAllLetsGoOfEverythingButThePointer()
    {
        sample.SetHeld(KeyCode.W, true);
        sample.SetHeld(PointerButton.Primary, true);
        sample.PointerX = 5f;
        sample.ScrollDelta = 2f;

        // PointerX stays 5 because a position is not something held, while ScrollDelta goes to 0
        // along with the keys and buttons.
        sample.ReleaseAll();
        Frame();

        Assert.False(input.GetKey(KeyCode.W));
        Assert.False(input.GetButton(PointerButton.Primary));
        Assert.Equal((5f, 0f), (input.PointerX, input.ScrollDelta));
    }
}
