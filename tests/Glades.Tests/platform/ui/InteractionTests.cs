/*
 * Drives buttons, sliders, input fields, dropdowns, scroll lists and toggles with simulated
 * pointer, wheel and key input, and checks their values, events and focus. A test builds its
 * widgets on the shared canvas, places them in pixels from the lower-left corner, then lets the
 * fixture feed input and run frames. Where a test needs finished layout, it runs a frame before
 * aiming at a widget. Results are read from the widgets, from lists filled by their events, or
 * from a component that samples the scene during the frame.
 */
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Platform.Ui;

/// <summary>Widgets driven through the frame's input snapshot, as the desktop feeds it.</summary>
public class InteractionTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so fixture and canvas are never shared
    /// between cases.
    /// </summary>
    private readonly UiFixture ui = new();
    private readonly Glades.Platform.GameObject canvas;

    public InteractionTests() => canvas = ui.PixelCanvas().GameObject;

    /// <summary>
    /// The button covers 100..250 by 100..140. Press and release must both land on it, though not
    /// at the same point: the last case moves 130 pixels within the button and still clicks. An
    /// button that isn't interactable gives no click even when both land on it.
    /// </summary>
    [Theory]
    [InlineData(150f, 120f, 150f, 120f, true, 1)]
    [InlineData(150f, 120f, 500f, 500f, true, 0)]
    [InlineData(500f, 500f, 150f, 120f, true, 0)]
    [InlineData(150f, 120f, 150f, 120f, false, 0)]
    [InlineData(110f, 105f, 240f, 135f, true, 1)]
    public void ButtonClicksWhenPressedAndReleasedOverIt(float downX, float downY, float upX, float upY, bool interactable, int clicks)
    {
        var button = UiFixture.At(UiBuild.Button(canvas, "Start", "开始"), 100f, 100f, 150f, 40f);
        button.Interactable = interactable;
        var count = 0;
        button.Clicked += () => count++;

        ui.Drag(downX, downY, upX, upY);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void PressedButtonShowsThePressedTintOnlyWhileThePointerIsOnIt()
    {
        var button = UiFixture.At(UiBuild.Button(canvas, "Start", "开始"), 100f, 100f, 150f, 40f);
        var image = button.GetComponent<UiImage>()!;
        var states = new List<SelectableState>();

        ui.MoveTo(150f, 120f);
        ui.Frame();
        states.Add(button.State);
        ui.Press();
        ui.Frame();
        states.Add(button.State);
        // The pointer leaves with the button still held: the state drops from Pressed to
        // Highlighted and stays there after the release outside, so the final tint is the
        // highlighted one.
        ui.MoveTo(500f, 500f);
        ui.Frame();
        states.Add(button.State);
        ui.Release();
        ui.Frame();
        states.Add(button.State);

        Assert.Equal([SelectableState.Highlighted, SelectableState.Pressed, SelectableState.Highlighted, SelectableState.Highlighted], states);
        Assert.Equal(button.HighlightedTint, image.Tint);
    }

    [Fact]
    public void HeldRepeatButtonClicksAtOnceThenEveryIntervalAfterTheDelay()
    {
        var button = UiFixture.At(UiBuild.Button(canvas, "Arrow", "上"), 100f, 100f, 50f, 50f);
        (button.RepeatDelay, button.RepeatInterval) = (0.4f, 0.1f);
        var count = 0;
        button.Clicked += () => count++;

        ui.MoveTo(120f, 120f);
        ui.Press();
        ui.Frame(60);
        var whileHeld = count;
        // The release frame must add nothing, since the press has already been counted by the
        // repeat clicks.
        ui.Release();
        ui.Frame();

        // Held from 0 to 59/60 s: clicks at 0, 0.4, 0.5, 0.6, 0.7, 0.8 and 0.9 s, none on release.
        Assert.Equal(7, whileHeld);
        Assert.Equal(7, count);
    }

    [Fact]
    public void SliderFollowsThePointerAlongItsTrackAndStaysInRange()
    {
        var slider = UiFixture.At(UiBuild.Slider(canvas, "Volume", 0f, 100f, 50f), 100f, 100f, 200f, 24f);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        // Lays out the track and handle before the pointer aims at them.
        ui.Frame();

        // The handle slides over 110..290: 75 % is at 245.
        ui.Drag(200f, 112f, 245f, 112f);
        var dragged = slider.Value;
        // Ends far right of the track, so the value must stop at 100. The first drag began at x =
        // 200, the handle's place for the initial 50, which is why no reported value may fall
        // below 50.
        ui.Drag(245f, 112f, 600f, 112f);

        Assert.Equal(75f, dragged);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(100f, values[^1]);
        Assert.DoesNotContain(values, v => v < 50f || v > 100f);
    }

    [Fact]
    public void InputFieldTakesTypedChineseAndLatinTextAtTheCaret()
    {
        var field = UiFixture.At(UiBuild.InputField(canvas, "Name", "名字"), 100f, 100f, 300f, 36f);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        ui.Frame();

        // The field spans 100..400, so a click near its right edge puts the caret behind the text.
        ui.Click(390f, 118f);
        ui.Type("ab");
        ui.Type("汉字");
        // Backspace turns "ab汉字" into "ab汉"; LeftArrow then sets the caret before 汉, so "x" lands
        // in the middle and not at the end.
        ui.Tap(KeyCode.Backspace);
        ui.Tap(KeyCode.LeftArrow);
        ui.Type("x");
        var edited = field.Text;
        // Return submits the text once and gives up the focus.
        ui.Tap(KeyCode.Return);

        Assert.Equal("abx汉", edited);
        Assert.Equal(["abx汉"], submitted);
        Assert.Null(ui.Ui.Focused);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void InputFieldKeepsItsLimitAndEscapeRestoresTheText()
    {
        var field = UiFixture.At(UiBuild.InputField(canvas, "Seed", ""), 100f, 100f, 300f, 36f);
        (field.Content, field.CharacterLimit) = (InputContent.Integer, 4);
        // Sets the text that Escape must bring back, without raising the change event.
        field.SetTextWithoutNotify("12");
        ui.Frame();

        ui.Click(390f, 118f);
        // Starting from "12", 3 and 4 are accepted, the letter and the line break are dropped, and
        // 5 and 6 exceed the limit of four. The line break doesn't end the editing, as Escape can
        // still restore the text.
        ui.Type("3a4\n56");
        var typed = field.Text;
        // Added only now so that it records just the frames of the Escape tap. Of these two, the
        // first still reports the keyboard as captured, so game code reading the flag can tell
        // that this Escape belonged to the field; the second reports it free.
        var probe = ui.Scene.CreateObject("Probe").AddComponent<KeyProbe>();
        ui.Tap(KeyCode.Escape);

        Assert.Equal("1234", typed);
        Assert.Equal("12", field.Text);
        Assert.Equal([true, false], probe.Captured);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterItsDelay()
    {
        var field = UiFixture.At(UiBuild.InputField(canvas, "Name", ""), 100f, 100f, 300f, 36f);
        field.SetTextWithoutNotify(new string('a', 20));
        ui.Frame();
        ui.Click(390f, 118f);

        ui.Hold(KeyCode.Backspace, true);
        ui.Frame(60);
        ui.Hold(KeyCode.Backspace, false);
        ui.Frame();

        // Once at the press, then every 0.05 s from 0.5 s: 0.5, 0.55, ..., 0.95 s.
        Assert.Equal(20 - 11, field.Text.Length);
    }

    [Fact]
    public void DropdownOpensAListAndAClickOnARowChoosesIt()
    {
        var dropdown = UiFixture.At(UiBuild.Dropdown(canvas, "Size", ["小地图", "中地图", "大地图"]), 100f, 400f, 200f, 36f);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        ui.Frame();

        ui.Click(150f, 418f);
        Assert.True(dropdown.IsOpen);
        // The list needs a frame of layout before the centre of a row can be read.
        ui.Frame();
        // Rows are numbered from zero, so "Item 2" is the third option and gives the value 2.
        var row = dropdown.List!.Content!.GameObject.FindChild("Item 2")!.GetComponent<UiButton>()!;
        var (x, y) = UiFixture.Centre(row);
        Assert.True(y < 400f, "the list opens below the dropdown");
        ui.Click(x, y);
        ui.Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
        Assert.Equal("大地图", dropdown.CaptionText!.Text);
        // The list is an object of its own in the scene, named after the dropdown, and must be
        // gone after closing, not merely hidden.
        Assert.Null(ui.Scene.Find("Size List"));
    }

    [Fact]
    public void ClickBesideAnOpenDropdownListClosesItWithoutAChoice()
    {
        var dropdown = UiFixture.At(UiBuild.Dropdown(canvas, "Size", ["小地图", "中地图"]), 100f, 400f, 200f, 36f);
        var button = UiFixture.At(UiBuild.Button(canvas, "Behind", "后面"), 600f, 100f, 100f, 40f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        ui.Frame();

        ui.Click(150f, 418f);
        // This point lies on the button behind, yet the click only closes the list: the button
        // must not receive it, and the value stays 0.
        ui.Click(650f, 120f);
        ui.Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void WheelAndScrollbarMoveAListWithinItsEnds()
    {
        var list = UiFixture.At(UiBuild.ScrollList(canvas, "List"), 100f, 100f, 300f, 208f);
        var buttons = new List<UiButton>();
        for (var i = 0; i < 20; i++)
        {
            var row = UiBuild.Button(list.Content!.GameObject, $"Row {i}", $"第{i}行");
            row.Rect.SetSize(0f, 30f);
            buttons.Add(row);
        }

        ui.Frame(2);
        var start = list.VerticalPosition;
        var firstTop = buttons[0].Rect.ScreenRect.Top;
        // A negative wheel step scrolls towards the end. One notch moves the rows up by 40 pixels,
        // and as y grows upwards their top edge rises by 40.
        ui.Wheel(200f, 200f, -1f);
        ui.Frame();
        var afterOneNotch = buttons[0].Rect.ScreenRect.Top;
        // Far more notches than the content has room for: the position stops at 0, where 1 is the
        // top and 0 the bottom. The last row then ends at y = 104, four pixels above the list's
        // lower edge at 100.
        ui.Wheel(200f, 200f, -50f);
        ui.Frame();
        var bottom = list.VerticalPosition;
        var lastBottom = buttons[^1].Rect.ScreenRect.Y;

        Assert.Equal(1f, start);
        Assert.Equal(firstTop + 40f, afterOneNotch, 3);
        Assert.Equal(0f, bottom);
        Assert.Equal(104f, lastBottom, 3);
        Assert.Equal(0f, list.VerticalScrollbar!.Value, 3);

        // Drag the handle back up to the top of its track.
        var (hx, hy) = UiFixture.Centre(list.VerticalScrollbar.HandleRect!.GetComponent<UiImage>()!);
        // The target y = 400 lies above the list's top at 308, so the handle must stop at the end
        // of its track.
        ui.Drag(hx, hy, hx, 400f);
        ui.Frame();
        Assert.Equal(1f, list.VerticalPosition, 3);
    }

    [Fact]
    public void DragOnAButtonInAListScrollsTheListInsteadOfClicking()
    {
        var list = UiFixture.At(UiBuild.ScrollList(canvas, "List"), 100f, 100f, 300f, 208f);
        var clicks = 0;
        for (var i = 0; i < 20; i++)
        {
            var row = UiBuild.Button(list.Content!.GameObject, $"Row {i}", $"第{i}行");
            row.Rect.SetSize(0f, 30f);
            row.Clicked += () => clicks++;
        }

        ui.Frame(2);
        // Pulls the content up by 100 pixels. A drag that stays on a button outside a list still
        // clicks, but here the list takes the gesture over and the row under the press gets no
        // click.
        ui.Drag(200f, 150f, 200f, 250f);
        ui.Frame();

        Assert.Equal(0, clicks);
        Assert.True(list.VerticalPosition < 1f);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        var group = canvas.AddComponent<UiToggleGroup>();
        var easy = UiFixture.At(UiBuild.Toggle(canvas, "Easy", "简单", isOn: true), 100f, 100f, 200f, 30f);
        var hard = UiFixture.At(UiBuild.Toggle(canvas, "Hard", "困难"), 100f, 200f, 200f, 30f);
        easy.Group = group;
        hard.Group = group;
        ui.Frame();

        ui.Click(250f, 215f);
        var afterHard = (easy.IsOn, hard.IsOn);
        // A second click on the toggle that is already on must not switch it off, or the group
        // would have none on.
        ui.Click(250f, 215f);

        Assert.Equal((false, true), afterHard);
        Assert.Equal((false, true), (easy.IsOn, hard.IsOn));
        Assert.True(hard.Checkmark!.Enabled);
        Assert.False(easy.Checkmark!.Enabled);
    }

    [Fact]
    public void TabWalksTheFocusAndReturnPressesTheFocusedButton()
    {
        var first = UiFixture.At(UiBuild.Button(canvas, "First", "一"), 100f, 100f, 100f, 40f);
        var off = UiFixture.At(UiBuild.Button(canvas, "Off", "禁"), 100f, 200f, 100f, 40f);
        off.Interactable = false;
        var second = UiFixture.At(UiBuild.Button(canvas, "Second", "二"), 100f, 300f, 100f, 40f);
        var pressed = new List<string>();
        first.Clicked += () => pressed.Add("first");
        second.Clicked += () => pressed.Add("second");
        ui.Frame();

        ui.Tap(KeyCode.Tab);
        // The second Tab passes over the button that isn't interactable and goes from First
        // straight to Second.
        ui.Tap(KeyCode.Tab);
        var focused = ui.Ui.Focused;
        ui.Tap(KeyCode.Return);

        Assert.Same(second, focused);
        Assert.Equal(["second"], pressed);
    }

    [Fact]
    public void HandlerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var button = UiFixture.At(UiBuild.Button(canvas, "Start", "开始"), 100f, 100f, 150f, 40f);
        var ran = false;
        // A plain call of the event would stop at this exception, so the second handler runs only
        // if handlers are invoked one by one with the error caught and logged.
        button.Clicked += () => throw new InvalidOperationException("broken handler");
        button.Clicked += () => ran = true;
        using var capture = Glades.Platform.Log.Capture();

        ui.Click(150f, 120f);

        Assert.True(ran);
        Assert.Contains(capture.Errors, e => e.Contains("broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void ButtonThatDestroysItsCanvasOnClickLeavesTheNextFramesClean()
    {
        var button = UiFixture.At(UiBuild.Button(canvas, "Close", "关闭"), 100f, 100f, 150f, 40f);
        button.Clicked += () => canvas.Destroy();

        ui.Click(150f, 120f);
        // The pointer still rests where the button was; the following frames must neither throw
        // nor report a hit on the destroyed canvas.
        ui.Frame(2);

        Assert.False(ui.Ui.PointerOverUi);
        Assert.Empty(ui.Ui.Canvases);
    }

    /// <summary>Records, each frame, whether the game's keys were taken by an input field.</summary>
    private sealed class KeyProbe : Glades.Platform.Component
    {
        public List<bool> Captured { get; } = [];

        protected override void OnFrame() => Captured.Add(Scene.Ui.KeyboardCaptured);
    }
}
