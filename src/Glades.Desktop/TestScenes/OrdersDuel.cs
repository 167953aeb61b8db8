using System.Globalization;
using Glades.App;
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The game with a knight of the local player in its start circle and a neutral creature in the
/// circle to its left, for a window test that orders with the real pointer. Every ten frames it
/// reports the screen points (top-left origin) of the knight, of a free spot of ground and of the
/// neutral; it saves a screenshot once the knight is selected, once it stands at the spot and once
/// it has hurt the neutral, then ends the program.
/// </summary>
internal sealed class OrdersDuel : Component
{
    public const string Name = "orders-duel";

    // Offsets from the start circle's centre (world units) where nothing stands at the start.
    private static readonly (int X, int Y) KnightOffset = (-2800, -2500);
    private static readonly (int X, int Y) GroundOffset = (-1300, -3300);

    /// <summary>From the centre of the circle left of the start circle: near the connection, inside the picture.</summary>
    private static readonly (int X, int Y) NeutralOffset = (3800, 0);

    /// <summary>Frames after the staging at which the program ends if the fight has not been seen by then.</summary>
    private const int GiveUpFrames = 3600;

    private string folder = ".";
    private int frames;
    private int phase;
    private int phaseFrames;
    private int quitAt = -1;
    private bool staged;
    private int stagedAt;
    private Thing? knight;
    private Thing? neutral;
    private Interface.ManageUI? ui;
    private V2Int ground = new(0, 0);

    public static Action<Scene> Adder(string? screenshotPath) => scene =>
    {
        var duel = scene.CreateObject("OrdersDuel").AddComponent<OrdersDuel>();
        duel.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "orders.png")) ?? ".";
    };

    protected override void OnLateFrame()
    {
        frames++;
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        var general = manager?.GetComponent<General>();
        ui ??= manager?.GetComponent<Interface.ManageUI>();
        if (general == null || general.circles.Count == 0 || general.isPaused > 0 || general.gameStepId < 30)
        {
            return;
        }

        // Not before the window has saved the screenshots asked for: a slow machine skips draws.
        if (quitAt >= 0 && frames >= quitAt && TestShots.Wanted.Count == 0)
        {
            Services.Screen.Quit();
            return;
        }

        if (!staged)
        {
            staged = true;
            Stage(general);
            return;
        }

        if (knight == null || neutral == null)
        {
            return;
        }

        Advance();
        if (frames - stagedAt > GiveUpFrames && quitAt < 0)
        {
            Log.Info("Orders duel: no fight seen; the program ends.");
            quitAt = frames + 1;
        }

        if (frames % 10 == 0)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Orders duel: frame {frames}, knight at {Screen(general, knight.currentPos)}, ground at {Screen(general, ground)}, neutral at {Screen(general, neutral.currentPos)}, selected {(ui?.IsSelected(knight) == true ? 1 : 0)}, knight {(knight.IsDestroyed ? "dead" : "alive")}, neutral hp {neutral.hp}/{neutral.hpMax}."));
        }
    }

    private void Stage(General general)
    {
        var start = general.locallyControlledPlayer?.startCircle;
        var factory = general.worldFactory;
        Circle? left = null;
        foreach (var c in start?.connectedCircles ?? [])
        {
            if (c.currentPos.x < start!.currentPos.x && (left == null || c.currentPos.x < left.currentPos.x))
            {
                left = c;
            }
        }

        var kinds = general.manageContent.thingTypes;
        var knightKind = kinds.Find(k => k?.technicalName == "knight");
        var neutralKind = kinds.Find(k => k?.technicalName == "zombie");
        if (start == null || left == null || factory == null || knightKind == null || neutralKind == null)
        {
            Log.Error("Orders duel: no start circle with a circle to its left, factory, knight or zombie");
            return;
        }

        // The neutral belongs to whoever guards that circle, so it is not at war with its neighbours.
        var guards = left.things.Find(t => t.player is { } p && p.canDiscover == 0 && t.thingType is { isMobile: 1 })?.player ?? general.players[0];
        knight = factory.CreateThing(start.currentPos.x + KnightOffset.X, start.currentPos.y + KnightOffset.Y, knightKind, start, general.locallyControlledPlayer, null, 1, 0, 0, 0);
        neutral = factory.CreateThing(left.currentPos.x + NeutralOffset.X, left.currentPos.y + NeutralOffset.Y, neutralKind, left, guards, null, 1, 0, 0, 0);

        // Asleep, it stays where it was put until the knight's first blow wakes it.
        if (neutral != null)
        {
            neutral.sleepingUntil = general.levelDuration + 600000;
        }

        stagedAt = frames;
        ground = new V2Int(start.currentPos.x + GroundOffset.X, start.currentPos.y + GroundOffset.Y);
        Log.Info($"Orders duel: knight {knight?.permaId}, neutral {neutral?.permaId} of player {guards.id} in circle {left.id}.");
    }

    /// <summary>Selected, then standing at the spot, then fighting: a screenshot after each has lasted a moment.</summary>
    private void Advance()
    {
        var done = phase switch
        {
            0 => ui?.IsSelected(knight!) == true,
            1 => V2Int.Distance(knight!.currentPos, ground) < 900 && knight.movementList.Count == 0,
            2 => neutral!.IsDestroyed || neutral.hp < neutral.hpMax,
            _ => false,
        };
        phaseFrames = done ? phaseFrames + 1 : 0;
        if (phaseFrames < (phase == 2 ? 12 : 20))
        {
            return;
        }

        var name = phase switch { 0 => "selected", 1 => "moved", _ => "fight" };
        TestShots.Wanted.Enqueue(Path.Combine(folder, "orders-" + name + ".png"));
        Log.Info($"Orders duel: {name}, knight hp {knight!.hp}/{knight.hpMax}{(knight.IsDestroyed ? " (dead)" : "")}, target {(ReferenceEquals(knight.targetThing, neutral) ? "the neutral" : knight.targetThing?.thingType?.technicalName ?? "none")}.");
        phase++;
        phaseFrames = 0;
        if (phase == 3)
        {
            quitAt = frames + 20;
        }
    }

    /// <summary>The screen point of a world point a little above it, where a click finds the thing standing there.</summary>
    private string Screen(General general, V2Int pos)
    {
        var camera = Services.Camera;
        var (sx, sy) = camera.WorldToScreen(pos.x / 1000f, (pos.y / 1000f * general.angleY / 1000f) + 0.1f);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)sx},{camera.ViewportHeight - 1 - (int)sy}");
    }
}
