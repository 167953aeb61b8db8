/*
 * Plays the command card inside a running game scene, with pointer and key input going through
 * InterfaceRig frame by frame. Most tests click a card button to start placement and click the map
 * to buy, then run frames until the ordered thing exists. Others measure screen rectangles,
 * cursors or the cancel label. Layout, input and orders take effect only as frames run, so the
 * frames between steps are part of each test.
 */
using Glades.Core;
using Glades.Interface;
using Glades.Interface.Card;
using Glades.Interface.Cursors;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>The card in the game scene, driven by the pointer: the interface builds it, the world refresh steps it, and its buys arrive as things.</summary>
public class CardInMatchTests
{
    private readonly InterfaceRig rig = new();

    private CommandCard Card => rig.Ui.commandCard!;

    /// <summary>
    /// First throws when the card has no button of that kind, so callers must wait until the kind
    /// is offered.
    /// </summary>
    private ThingButton ButtonOf(int kind) => Card.thingButtons.First(b => b.thingType?.id == kind);

    /// <summary>
    /// Pointer position, press and release each get a frame of their own, so the interface sees the
    /// pointer arrive before the button goes down and sees the press before it ends.
    /// </summary>
    private void ClickAt((float X, float Y) at)
    {
        rig.MoveTo(at.X, at.Y);
        rig.Frame();
        rig.Press();
        rig.Frame();
        rig.Release();
        rig.Frame();
    }

    /// <summary>
    /// Two clicks make one buy: the first on the card button starts placement, the second on the
    /// map spot places the kind. The assertion between them stops a missed button from turning the
    /// second click into an ordinary map click.
    /// </summary>
    private void Buy(int kind, V2Int where)
    {
        // A button made in the last frame is laid out in the next.
        rig.Frame();
        var rect = ButtonOf(kind).button!.Rect.ScreenRect;
        ClickAt((rect.CenterX, rect.CenterY));
        Assert.True(rig.Ui.IsPlacing);
        ClickAt(rig.ScreenOf(where));
    }

    /// <summary>
    /// The condition is tested before each frame, so nothing runs if it already holds, and once
    /// more at the end, so a result that arrives in the last allowed frame still counts.
    /// </summary>
    private bool RunUntil(Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            rig.Frame();
        }

        return done();
    }

    [Fact]
    public void TheBasicCardStandsOnTheBottomEdgeAndTheSelectionsPanelsBesideOrAboveIt()
    {
        Assert.Equal(0, Card.activeButtonsGroup);
        Assert.Equal([2], Card.thingButtons.Select(b => b.thingType!.id));
        // Card sizes are in canvas units while ScreenRect is in pixels, so the expected bounds are
        // multiplied by this factor. Screen Y grows upwards, which makes a small Y the bottom
        // edge.
        var ppu = Card.GameObject.GetComponent<Glades.Platform.Ui.RectTransform>()!.PixelsPerUnitY;
        var button = Card.thingButtons[0].button!.Rect.ScreenRect;
        Assert.InRange(button.Y, 4f * ppu, 16f * ppu);
        Assert.InRange(button.X, (CardSlots.ReservedWidth * ppu) - 1f, (CardSlots.ReservedWidth * ppu) + 1f);

        rig.Ui.SelectOne(rig.Make("archer", -2500, 2500));
        // The panels open in the frame after the selection and get their rectangles in the next
        // one, so measuring after a single frame would be too early.
        rig.Frame(2);
        Assert.True(rig.Ui.infoPanelObject!.ActiveInHierarchy && rig.Ui.thingCommands!.ActiveInHierarchy);
        AssertPanelsClearOfTheCard(expectBeside: true);

        // The first storehouse unlocks enough kinds for two rows: the panels no longer fit beside the card and stand in the free left-hand column above it.
        rig.Make("storehouse", 1500, 1500);
        Assert.True(RunUntil(() => Card.RowsUsed == 2));
        rig.Frame(2);
        AssertPanelsClearOfTheCard(expectBeside: false);
        var commandsRect = rig.Ui.thingCommands!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        Assert.True(commandsRect.Right < rig.Services.Screen.Width / 2f, $"{commandsRect} reaches the middle of the map");

        // The attack-move button of the command area turns the mode on and, pressed again, off.
        var attack = rig.Ui.thingCommands.FindChild(ThingCommandButton.AttackMoveName)!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        ClickAt((attack.CenterX, attack.CenterY));
        Assert.Equal(1, rig.Ui.attackMoveModeIsActive);
        ClickAt((attack.CenterX, attack.CenterY));
        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
    }

    /// <summary>The information panel and its command area stand on the screen, side by side, and cover no card button.</summary>
    private void AssertPanelsClearOfTheCard(bool expectBeside)
    {
        var panel = rig.Ui.infoPanelObject!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        var commands = rig.Ui.thingCommands!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        Assert.True(commands.X >= panel.X + panel.Width && Math.Abs(commands.Y - panel.Y) < 1f, $"{commands} beside {panel}");
        Assert.True(panel.X >= 0f && commands.X + commands.Width <= rig.Services.Screen.Width && panel.Y + panel.Height <= rig.Services.Screen.Height, $"{panel} {commands} off screen");
        foreach (var b in Card.thingButtons.Select(t => t.button!.Rect.ScreenRect).Concat(Card.inGameActionButtons.Select(a => a.button!.Rect.ScreenRect)))
        {
            foreach (var r in new[] { panel, commands })
            {
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so touching edges pass: a panel spanning 0 to 100 and a button starting
                // at 100 do not overlap.
                var overlaps = r.X < b.X + b.Width && b.X < r.X + r.Width && r.Y < b.Y + b.Height && b.Y < r.Y + r.Height;
                Assert.False(overlaps, $"{r} covers the card button at {b}");
            }
        }

        // The lowest button edge tells the two layouts apart: panels beside the card start at or
        // below it, panels above the card start higher.
        var lowest = Card.thingButtons.Min(t => t.button!.Rect.ScreenRect.Y);
        Assert.Equal(expectBeside, panel.Y <= lowest);
    }

    [Fact]
    public void WhilePlacingTheCursorShowsBuildWhereTheKindMayStandAndRefusesElsewhere()
    {
        rig.Frame();
        var button = ButtonOf(2).button!.Rect.ScreenRect;
        ClickAt((button.CenterX, button.CenterY));
        Assert.True(rig.Ui.IsPlacing);
        // Read while the pointer still rests on the clicked card button, so this is the cursor
        // over the interface during placement.
        var overCard = rig.Ui.manageCursors.currentCursor;

        var home = rig.ScreenOf(new V2Int(rig.Home.currentPos.x + 2500, rig.Home.currentPos.y - 1500));
        rig.MoveTo(home.X, home.Y);
        rig.Frame();
        var overHome = rig.Ui.manageCursors.currentCursor;

        // Used on both axes, this puts the point about 0.4 × √2 ≈ 0.57 of circleSizeInNodes away
        // from home, where the kind is expected to be refused. Multiplying before dividing keeps
        // the integer result exact to one node.
        var corner = rig.General.circleSizeInNodes * 2 / 5;
        var outside = rig.ScreenOf(new V2Int(rig.Home.currentPos.x - corner, rig.Home.currentPos.y + corner));
        rig.MoveTo(outside.X, outside.Y);
        rig.Frame();
        var overNothing = rig.Ui.manageCursors.currentCursor;

        rig.Tap(Glades.Platform.Input.KeyCode.Escape);
        rig.Frame();

        Assert.Equal(ManageUI.DefaultCursor, overCard);
        Assert.Equal(CursorType.Build, overHome);
        Assert.Equal(CursorType.Cant, overNothing);
        Assert.False(rig.Ui.IsPlacing);
        Assert.Equal(ManageUI.DefaultCursor, rig.Ui.manageCursors.currentCursor);
    }

    [Fact]
    public void TheCancelButtonSaysWhetherItCancelsABuildingOrARecruit()
    {
        rig.Frame();
        var label = rig.Ui.Scene.Find(CancelButton.ObjectName)!.FindChild("Button/Label")!.GetComponent<Glades.Platform.Ui.UiText>()!;
        var card = Card;
        // Sets the cursor's kind directly, with no click and no need for the card to offer it,
        // then gives the label two frames to follow.
        string LabelWhilePlacing(int kind)
        {
            card.creatingThing!.thingType = rig.General.manageContent.thingTypes[kind];
            rig.Frame(2);
            return label.Text;
        }

        Assert.Equal("取消建造", LabelWhilePlacing(2));
        Assert.Equal("取消招募", LabelWhilePlacing(0));
        // Going back to a building after the worker shows that the text is chosen anew for each
        // kind and does not stick at the recruit wording.
        Assert.Equal("取消建造", LabelWhilePlacing(23));
    }

    [Fact]
    public void AStorehouseAndThenAWorkerPlacedWithThePointerAppearAfterTheirTurn()
    {
        // Every resource is filled so that neither buy can fail on price, leaving only placement
        // and timing under test.
        for (var i = 0; i < rig.Local.resources.Count; i++)
        {
            rig.Local.resources[i] = 100_000;
        }

        var spot = new V2Int(rig.Home.currentPos.x + 2500, rig.Home.currentPos.y - 1500);
        Buy(2, spot);
        Assert.False(rig.Ui.IsPlacing);
        // The click only queues an order; the storehouse is counted when a later turn has carried
        // it out, hence the wait.
        Assert.True(RunUntil(() => rig.Local.thingsOfType[2] >= 1));

        // The first storehouse unlocks the worker and the card offers it.
        Assert.True(RunUntil(() => Card.thingButtons.Any(b => b.thingType?.id == 0)));
        // Counted just before the buy, so workers the player already has do not matter and exactly
        // one more is required.
        var workers = rig.Local.thingsOfType[0];
        Buy(0, new V2Int(rig.Home.currentPos.x - 1500, rig.Home.currentPos.y));
        Assert.True(RunUntil(() => rig.Local.thingsOfType[0] == workers + 1));
    }
}
