using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>
/// The save-game manager: writes the running match to a file of the save folder as one
/// <see cref="GameState"/>, lists and deletes the saves, and reads a save back (<see cref="Saving.Load"/>).
/// </summary>
public sealed partial class Saving : ISaving
{
    public const string FolderName = "Saves";
    public const string QuickSaveGameName = "Quick-Save.sav";
    public const int SavedOverlayMs = 800;

    public List<ThingData> thingDatas = [];
    public List<CircleData> circleDatas = [];
    public List<ArrowData> arrowDatas = [];
    public List<ConnectionData> connectionDatas = [];
    public List<PlayerData> playerDatas = [];
    public IReadOnlyList<string> saveFileInfos = [];
    public string pathToLoad = "";
    public string fNameToSave = "";
    public readonly string saveGameDirectory;
    public readonly string quickSaveGameName = QuickSaveGameName;

    private readonly General general;
    private readonly AI? ai;
    private readonly ManageUI? ui;
    private readonly PlatformServices platform;

    /// <summary>The manager of the match <paramref name="general"/>; the platform is the controller's unless given.</summary>
    public Saving(General general, AI? ai, ManageUI? ui, PlatformServices? platform = null)
    {
        this.general = general;
        this.ai = ai;
        this.ui = ui;
        this.platform = platform ?? general.platform ?? throw new ArgumentException("the match controller has no platform services", nameof(general));
        var folders = this.platform.Folders;
        saveGameDirectory = folders.HasDataFolder ? folders.PersistentDataPath + "/" + FolderName : "";
        general.isLoadingSaveGame = () => general.loadingIsInProgress > 0;
        general.runPendingLoad = RunPendingLoad;
        GetListOfSaveGames();
        if (!EnsureFolder())
        {
            Log.Error("Saving awake: Savegame directory not exist, probably no write access, can't save");
        }
    }

    string ISaving.quickSaveName => quickSaveGameName;

    string ISaving.saveGameDirectory => saveGameDirectory;

    private IFileSystem Files => platform.Files;

    /// <summary>
    /// 0 when the save folder does not exist; else lists its files in <see cref="saveFileInfos"/> and 1. The
    /// temporary file a save is written to before its rename (left behind only when the program died while
    /// saving) is no save and is not listed.
    /// </summary>
    public int GetListOfSaveGames()
    {
        if (saveGameDirectory.Length == 0 || !Files.DirectoryExists(saveGameDirectory))
        {
            saveFileInfos = [];
            return 0;
        }

        saveFileInfos = [.. Files.ListFiles(saveGameDirectory).Where(f => !IsTemporaryFile(Path.GetFileName(f)))];
        return 1;
    }

    private static bool IsTemporaryFile(string name) => name.StartsWith('.') && name.EndsWith(".tmp", StringComparison.Ordinal);

    /// <summary>
    /// Writes the running match under <paramref name="fname"/> in the save folder. The file is written
    /// whole to a temporary file and renamed over the old one, so a failed save leaves the previous file
    /// as it was. A name that is not a plain file name is refused. True when the file was written.
    /// </summary>
    public bool Save(string fname)
    {
        Log.Info("Saving...");
        if (!EnsureFolder())
        {
            Log.Error("Saving save: Savegame directory not exist, probably no write access, can't save");
            return false;
        }

        if (!SaveNames.IsSafeFileName(fname))
        {
            Log.Error("Saving save: refused the file name '" + fname + "': it is not a plain file name of the save folder");
            return false;
        }

        var bytes = SaveBytes();
        if (!Files.WriteAllBytesAtomic(saveGameDirectory + "/" + fname, bytes))
        {
            Log.Error("Saving save: could not write " + fname + "; the previous file is kept");
            return false;
        }

        Log.Info("Successfully saved");
        general.services.manageAnalytics.LevelSaved();
        ui?.ShowInGameOverlay(SavedOverlayMs, Phrase("other_saved") + "!");
        return true;
    }

    void ISaving.Save(string fileName) => Save(fileName);

    void ISaving.StartLoading(string path) => StartLoading(path);

    /// <summary>The running match as the bytes of a save file.</summary>
    public byte[] SaveBytes()
    {
        var state = new GameState();
        RefreshAllDatas();
        TransferDataToGameState(state);
        state.continuation = MatchContinuation.Write(general, ai);
        return GameStateForm.Write(state);
    }

    /// <summary>
    /// The save at <paramref name="path"/>, read whole and checked: its form, every count and every
    /// reference against its own lists and the running content. Null, with the reason in the log and in
    /// <paramref name="error"/>, when the file cannot be read or is not a whole save this program can load.
    /// </summary>
    public GameState? ReadSave(string path, out string error)
    {
        var bytes = Files.ReadAllBytes(path, GameStateForm.MaxFileBytes);
        if (bytes == null)
        {
            error = "the file cannot be read";
        }
        else
        {
            try
            {
                var state = GameStateForm.Read(bytes);
                SaveCheck.Check(state, general.manageContent);
                error = "";
                return state;
            }
            catch (FileFormException e)
            {
                error = e.Message;
            }
        }

        Log.Error("Refused the saved game " + path + ": " + error);
        return null;
    }

    public void ClearListsOfDatas()
    {
        thingDatas.Clear();
        circleDatas.Clear();
        arrowDatas.Clear();
        connectionDatas.Clear();
        playerDatas.Clear();
    }

    /// <summary>Every record made first, then each refreshed, so every index is resolved against the same live lists.</summary>
    public void RefreshAllDatas()
    {
        ClearListsOfDatas();
        thingDatas = [.. Enumerable.Range(0, general.allThings.Count).Select(i => new ThingData(i))];
        circleDatas = [.. Enumerable.Range(0, general.circles.Count).Select(i => new CircleData(i))];
        arrowDatas = [.. Enumerable.Range(0, general.arrows.Count).Select(i => new ArrowData(i))];
        connectionDatas = [.. Enumerable.Range(0, general.connections.Count).Select(i => new ConnectionData(i))];
        playerDatas = [.. Enumerable.Range(0, general.players.Count).Select(i => new PlayerData(i))];
        thingDatas.ForEach(d => d.Refresh(general));
        circleDatas.ForEach(d => d.Refresh(general));
        arrowDatas.ForEach(d => d.Refresh(general));
        connectionDatas.ForEach(d => d.Refresh(general));
        playerDatas.ForEach(d => d.Refresh(general));
    }

    public void TransferDataToGameState(GameState state)
    {
        var g = general;
        state.levelDuration = (int)Math.Clamp(g.levelDuration, int.MinValue, int.MaxValue);
        state.difficulty = g.difficulty;
        state.mapSize = g.mapSize;
        for (var i = 0; i < g.playersNr && i < g.startPositions.Count; i++)
        {
            state.startPositionsX.Add(g.startPositions[i].x);
            state.startPositionsY.Add(g.startPositions[i].y);
        }

        state.bossCircleId = ThingData.IndexOf(g.circles, g.bossCircle);
        state.cameraDistance = g.cameraDistance;
        var camera = platform.Camera;
        state.cameraX = camera.CenterX;
        state.cameraY = camera.CenterY;
        state.cameraZ = 0f;
        state.certainVictoryDelay = g.certainVictoryDelay;
        state.playerName = g.playerName;
        state.victoryCondition = g.victoryCondition;
        state.activePlayersNr = g.activePlayersNr;
        state.activeAIStrength = g.activeAIStrength;
        state.aiUpdateTimers = [.. ai?.aiUpdateTimers ?? []];
        state.aiAttackTimers = [.. ai?.aiAttackTimers ?? []];
        state.aiSlowActionTimers = [.. ai?.aiSlowActionTimers ?? []];
        state.localControlledPlayerId = g.locallyControlledPlayer?.id ?? -1;
        state.gameStepId = g.gameStepId;
        state.currentLockStepId = g.currentLockStepId;
        state.lastAssignedThingPermaId = g.lastAssignedThingPermaId;
        state.seed = g.seed;
        state.selectedMonsterHuntTypeId = g.selectedMonsterHuntType?.id ?? -1;
        state.gameModeId = g.gameMode?.id ?? -1;
        state.localControlledPlayerRaceId = g.locallyControlledPlayer?.race?.id ?? -1;
        var groups = state.ControlGroups;
        for (var k = 0; k < groups.Length && ui != null && k < ui.controlGroups.Length; k++)
        {
            foreach (var member in ui.controlGroups[k])
            {
                var index = ThingData.IndexOf(g.allThings, member);
                if (index >= 0)
                {
                    groups[k].Add(index);
                }
            }
        }

        state.thingDatas = thingDatas;
        state.circleDatas = circleDatas;
        state.arrowDatas = arrowDatas;
        state.connectionDatas = connectionDatas;
        state.playerDatas = playerDatas;
    }

    /// <summary>Deletes the save at the full path <paramref name="tpath"/>, which must be a file of the save folder.</summary>
    public bool DeleteSaveGame(string tpath)
    {
        if (saveGameDirectory.Length == 0 || !Files.DirectoryExists(saveGameDirectory))
        {
            Log.Warning("Saves directory not existing, can't delete savegame at " + tpath);
            return false;
        }

        if (!IsSaveFilePath(tpath))
        {
            Log.Error("Refused to delete '" + tpath + "': it is not a file of the save folder");
            return false;
        }

        Log.Info("Deleting savegame: " + tpath);
        return Files.Delete(tpath);
    }

    /// <summary>Whether the path names a plain file directly in the save folder.</summary>
    public bool IsSaveFilePath(string path) =>
        saveGameDirectory.Length > 0
        && path.StartsWith(saveGameDirectory + "/", StringComparison.Ordinal)
        && SaveNames.IsSafeFileName(path[(saveGameDirectory.Length + 1)..]);

    private bool EnsureFolder()
    {
        if (saveGameDirectory.Length == 0)
        {
            return false;
        }

        return Files.DirectoryExists(saveGameDirectory) || (Files.CreateDirectory(saveGameDirectory) && Files.DirectoryExists(saveGameDirectory));
    }

    private string Phrase(string key) =>
        general.localizationManager?.dictionary is { } d && d.TryGetValue(key, out var text) ? text : key;
}
