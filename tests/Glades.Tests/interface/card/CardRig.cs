using Glades.App;
using Glades.Content;
using Glades.Core;
using Glades.Interface.Card;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Tests.App;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.Interface.Card;

/// <summary>A started headless match with a command card and placement cursor on a pixel canvas, driven by hand-fed input.</summary>
internal sealed class CardRig
{
    public readonly HeadlessGame Game = GameRig.Started();
    public readonly CommandCard Card;
    public readonly CreatingThing Cursor;
    public readonly LocalCardHost Host;
    private readonly InputSample sample = new();

    public CardRig()
    {
        var canvas = Game.Scene.CreateObject("CardCanvas").AddComponent<UiCanvas>();
        var group = UiBuild.Element(canvas.GameObject, "ThingButtonsGroup");
        group.SetAnchor(0f, 0f);
        group.SetPivot(0f, 1f);
        group.SetAnchoredPosition(355f, 180f);
        Card = group.GameObject.AddComponent<CommandCard>();
        Card.general = General;
        Card.content = Content;
        Card.phrases = General.GetComponent<LocalizationManager>()!.dictionary;
        Host = new LocalCardHost(General);
        Card.host = Host;
        Cursor = CreatingThing.Build(canvas.GameObject, Card);
        Card.RefreshScaleSensitiveUI(1920f, 1f);
        General.isPaused = 0;
    }

    public General General => Game.General;

    public ManageContent Content => General.manageContent;

    public Player Local => General.locallyControlledPlayer!;

    public ThingType Kind(int id) => Content.thingTypes[id];

    public List<Thing> LocalThings(Func<ThingType, bool> which) =>
        [.. General.allThings.Where(t => ReferenceEquals(t.player, Local) && t.thingType != null && which(t.thingType))];

    public Circle HomeCircle => Local.circles[0];

    public void SetResources(int each)
    {
        for (var i = 0; i < Local.resources.Count; i++)
        {
            Local.resources[i] = each;
        }
    }

    /// <summary>One frame of input: the pointer held or not; the steps run inside it see the same snapshot.</summary>
    public void Input(bool primaryHeld, bool shift = false)
    {
        sample.SetHeld(PointerButton.Primary, primaryHeld);
        sample.SetHeld(KeyCode.LeftShift, shift);
        ((PolledInput)Game.Scene.Services.Input).BeginFrame(sample);
    }

    /// <summary>Puts the pointer at a screen point for the next inputs.</summary>
    public void PointerAt(float x, float y) => (sample.PointerX, sample.PointerY) = (x, y);

    /// <summary>The screen centre of the card's first button, after a frame has laid the card out.</summary>
    public (float X, float Y) CardButtonCentre()
    {
        if (Card.thingButtons.Count == 0 && Card.inGameActionButtons.Count == 0)
        {
            Card.SwitchToButtonsGroup(ButtonGroups.Basic, null, 0);
        }

        NextFrame();
        var rect = Card.GameObject.Children.First(c => !c.IsDestroyRequested).GetComponent<RectTransform>()!.ScreenRect;
        return (rect.CenterX, rect.CenterY);
    }

    /// <summary>Runs one frame of the game, so the next input belongs to a new frame; the match stays unpaused.</summary>
    public void NextFrame()
    {
        Game.RunFrames(1);
        General.isPaused = 0;
    }

    /// <summary>The labels of the card in order: kind names, or "action N" / "research N".</summary>
    public List<string> CardLabels()
    {
        var labels = new List<string>();
        foreach (var child in Card.GameObject.Children)
        {
            if (child.IsDestroyRequested || child.IsDestroyed)
            {
                continue;
            }

            if (child.GetComponent<ThingButton>() is { thingType: { } kind })
            {
                labels.Add(kind.name);
            }
            else if (child.GetComponent<InGameActionButton>() is { } action)
            {
                labels.Add(action.type == ActionTypes.Research ? "research " + action.furtherType : "action " + action.type);
            }
        }

        return labels;
    }
}
