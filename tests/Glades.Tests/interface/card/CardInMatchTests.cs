using Glades.Core;
using Glades.Interface.Card;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>The card in the game scene, driven by the pointer: the interface builds it, the world refresh steps it, and its buys arrive as things.</summary>
public class CardInMatchTests
{
    private readonly InterfaceRig rig = new();

    private CommandCard Card => rig.Ui.commandCard!;

    private ThingButton ButtonOf(int kind) => Card.thingButtons.First(b => b.thingType?.id == kind);

    private void ClickAt((float X, float Y) at)
    {
        rig.MoveTo(at.X, at.Y);
        rig.Frame();
        rig.Press();
        rig.Frame();
        rig.Release();
        rig.Frame();
    }

    private void Buy(int kind, V2Int where)
    {
        // A button made in the last frame is laid out in the next.
        rig.Frame();
        var rect = ButtonOf(kind).button!.Rect.ScreenRect;
        ClickAt((rect.CenterX, rect.CenterY));
        Assert.True(rig.Ui.IsPlacing);
        ClickAt(rig.ScreenOf(where));
    }

    private bool RunUntil(Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            rig.Frame();
        }

        return done();
    }

    [Fact]
    public void TheMatchOpensOnTheBasicCardAboveThePanels()
    {
        Assert.Equal(0, Card.activeButtonsGroup);
        Assert.Equal([2], Card.thingButtons.Select(b => b.thingType!.id));
        var rect = Card.thingButtons[0].button!.Rect.ScreenRect;
        Assert.True(rect.Y >= 166f * Card.GameObject.GetComponent<Glades.Platform.Ui.RectTransform>()!.PixelsPerUnitY - 1f, rect.ToString());
    }

    [Fact]
    public void AStorehouseAndThenAWorkerPlacedWithThePointerAppearAfterTheirTurn()
    {
        for (var i = 0; i < rig.Local.resources.Count; i++)
        {
            rig.Local.resources[i] = 100_000;
        }

        var spot = new V2Int(rig.Home.currentPos.x + 2500, rig.Home.currentPos.y - 1500);
        Buy(2, spot);
        Assert.False(rig.Ui.IsPlacing);
        Assert.True(RunUntil(() => rig.Local.thingsOfType[2] >= 1));

        // The first storehouse unlocks the worker and the card offers it.
        Assert.True(RunUntil(() => Card.thingButtons.Any(b => b.thingType?.id == 0)));
        var workers = rig.Local.thingsOfType[0];
        Buy(0, new V2Int(rig.Home.currentPos.x - 1500, rig.Home.currentPos.y));
        Assert.True(RunUntil(() => rig.Local.thingsOfType[0] == workers + 1));
    }
}
