using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Menus.Treasury;
using Glades.Platform;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The treasury room at its hard cap, for bench/treasury.sh: once start-up is done the room opens as
/// from the main menu for a player whose total score gives the hard cap (in memory only, nothing is
/// stored), its help already seen and its spawn at the debug slider's top speed, and the program
/// logs the pieces in the room every 300 frames. With GLADES_FPS_FROM_FRAME the window logs the
/// frames per second.
/// </summary>
internal sealed class TreasuryBench : Component
{
    public const string Name = "treasury-bench";

    /// <summary>A total score whose root gives the hard cap.</summary>
    public const int TotalScoreAtHardCap = 9_000_000;

    private bool opened;
    private int frames;

    public static void Add(Scene scene) => scene.CreateObject("TreasuryBench").AddComponent<TreasuryBench>();

    protected override void OnLateFrame()
    {
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        if (manager?.GetComponent<General>() is not { } general || manager.GetComponent<ManageUI>() is not { } ui
            || general.manageContent.appInitializationDone <= 0)
        {
            return;
        }

        if (!opened)
        {
            opened = true;
            general.totalScoreEver = TotalScoreAtHardCap;
            general.treasuryHelpModalHasBeenShown = 1;
            ui.HideAllMenus();
            ui.introMenu?.SetActive(false);
            ui.menuBackImage?.SetActive(true);
            ui.ShowTreasureMenu();
            ui.Treasury.SetSpawnSpeed(TreasuryRoom.MaxSpawnSpeed);
            Log.Info("Treasury bench: the room opens with a cap of " + ui.Treasury.treasureCap);
        }

        if (++frames % 300 == 0)
        {
            Log.Info("Treasury bench: frame " + frames + ", " + ui.Treasury.treasurePieces.Count + " pieces, " + ui.Treasury.heap.AwakeCount + " awake, value " + ui.Treasury.spawnedTreasureValue);
        }
    }
}
