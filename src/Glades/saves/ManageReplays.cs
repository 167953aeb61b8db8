using Glades.Core;
using Glades.Platform;

namespace Glades.Saves;

/// <summary>
/// The replay manager: writes the replay of the running match to "Replays/replay.qm" in the per-user
/// data folder and starts a playback of it. A playback is a normal lockstep match of the recorded set-up
/// in which the interface queues no order: the turns apply the recorded orders, and every step's record
/// is compared with the recorded one; the first difference stops the playback and is named.
/// </summary>
public sealed class ManageReplays(General general)
{
    public const string FolderName = "Replays";
    public const string DefaultFileName = "replay.qm";
    public const string Extension = ".qm";

    /// <summary>The most replay files the list shows.</summary>
    public const int MaxListed = 50;

    /// <summary>The largest map grid a match start makes.</summary>
    public const int MaxMapSize = 18;

    public int loadingIsInProgress;
    public string fileName = DefaultFileName;

    private IFileSystem Files => general.platform!.Files;

    /// <summary>The replay folder in the per-user data folder; empty when the machine has none.</summary>
    public string Folder => general.platform!.Folders.HasDataFolder ? general.platform.Folders.PersistentDataPath + "/" + FolderName : "";

    public string FilePath => Folder.Length == 0 ? "" : Folder + "/" + fileName;

    /// <summary>Writes the replay of the running match when the controller's switch is on; true when the file was written.</summary>
    public bool SaveReplay()
    {
        if (general.autoSaveReplays <= 0)
        {
            Log.Warning("Saving replay is turned off atm");
            return false;
        }

        // A playback's own record would replace the file it plays with a copy cut at the abandon.
        if (general.isWatchingReplay > 0)
        {
            Log.Info("A playback writes no replay");
            return false;
        }

        if (general.recordReplaySteps <= 0)
        {
            Log.Warning("The match was not recorded from its start: no replay written");
            return false;
        }

        Log.Info("Saving Replay...");
        if (Folder.Length == 0 || (!Files.DirectoryExists(Folder) && !Files.CreateDirectory(Folder)))
        {
            Log.Error("Saving replay: the folder '" + Folder + "' cannot be made; no replay written");
            return false;
        }

        if (!Files.WriteAllBytesAtomic(FilePath, ReplayForm.Write(Replay.Of(general))))
        {
            Log.Error("Saving replay: '" + FilePath + "' could not be written");
            return false;
        }

        Log.Info("Successfully saved replay: " + fileName);
        return true;
    }

    /// <summary>
    /// Reads the replay file and starts its playback. The file is read and checked whole before the
    /// running match is touched: a missing or damaged file leaves everything as it was. True when the playback started.
    /// </summary>
    public bool LoadReplay() => ReadChosen() is { } replay && Play(replay);

    /// <summary>The chosen replay file (<see cref="fileName"/>) read and checked whole, or null with the warning or error that says why.</summary>
    public Replay? ReadChosen()
    {
        if (Folder.Length == 0 || !Files.DirectoryExists(Folder))
        {
            Log.Warning("Replays directory not existing");
            return null;
        }

        Log.Info("Loading Replay..");
        return ReadFile(FilePath);
    }

    /// <summary>The replay of a file, or null with one error saying why it cannot be played.</summary>
    public Replay? ReadFile(string path)
    {
        var replay = ReadFile(path, out var problem);
        if (replay == null)
        {
            Log.Error("Loading replay: " + problem);
        }

        return replay;
    }

    /// <summary>The replay of a file, or null and why it cannot be played.</summary>
    public Replay? ReadFile(string path, out string problem)
    {
        var bytes = Files.ReadAllBytes(path, ReplayForm.MaxFileBytes);
        if (bytes == null)
        {
            problem = "'" + path + "' is missing, unreadable or larger than " + ReplayForm.MaxFileBytes + " bytes";
            return null;
        }

        try
        {
            var replay = ReplayForm.Read(bytes);
            problem = SetUpProblem(replay) is { } setUp ? "'" + path + "' cannot be played: " + setUp : "";
            return problem.Length == 0 ? replay : null;
        }
        catch (FileFormException e)
        {
            problem = "'" + path + "' is damaged: " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Every replay file of the folder, by name, each read and checked: what it holds, or why it cannot be
    /// played (logged as a warning). Empty when the folder does not exist.
    /// </summary>
    public List<ReplayListing> ListReplays()
    {
        var listed = new List<ReplayListing>();
        if (Folder.Length == 0 || !Files.DirectoryExists(Folder))
        {
            return listed;
        }

        var names = Files.ListFiles(Folder, "*" + Extension).Select(p => p[(p.LastIndexOf('/') + 1)..]).Order(StringComparer.Ordinal);
        foreach (var name in names.Take(MaxListed))
        {
            var replay = ReadFile(Folder + "/" + name, out var problem);
            if (replay == null)
            {
                Log.Warning("Replay list: " + problem);
            }

            listed.Add(ReplayListing.Of(name, replay, problem));
        }

        return listed;
    }

    /// <summary>Chooses the file that <see cref="LoadReplay"/> plays; false (and nothing changed) for a name that is not a plain replay file name.</summary>
    public bool ChooseFile(string name)
    {
        if (!IsPlainFileName(name))
        {
            Log.Error("Replay file name '" + name + "' is not a plain file name ending in " + Extension);
            return false;
        }

        fileName = name;
        return true;
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > Extension.Length && name.EndsWith(Extension, StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', '\0']) < 0 && !name.StartsWith('.');

    /// <summary>Tears the running match down and starts the playback of a checked replay.</summary>
    public bool Play(Replay replay)
    {
        if (SetUpProblem(replay) is { } problem)
        {
            Log.Error("Replay cannot be played: " + problem);
            return false;
        }

        general.noMoreIntro = 1;
        loadingIsInProgress = 1;
        DestroyEverythingSavable();
        ReCreateEverythingFromReplay(replay);
        loadingIsInProgress = 0;
        Log.Info("Replay loaded successfully");
        return true;
    }

    /// <summary>The teardown of the running match: its interface objects, world objects, players and orders.</summary>
    public void DestroyEverythingSavable() => general.CleanLastGameStuff();

    /// <summary>Sets the controller up as the recorded match was, starts it from the recorded seed and hands it the recorded orders.</summary>
    public void ReCreateEverythingFromReplay(Replay d)
    {
        var g = general;
        var content = g.manageContent;
        g.UseSeed(d.seed);
        g.mapSize = d.mapSize;
        g.activePlayersNr = d.activePlayersNr;
        g.RefreshPlayersNr();
        g.difficulty = d.difficulty;
        g.victoryCondition = d.victoryCondition;
        g.activeAIStrength = d.activeAIStrength;
        g.activeAIDifficultyIndex = d.activeAIDifficultyIndex;
        g.gameMode = content.gameModes[d.gameModeId];
        g.selectedMonsterHuntType = d.monsterHuntTypeId >= 0 ? content.monsterHuntTypes[d.monsterHuntTypeId] : null;
        g.selectedRace = d.selectedRaceId >= 0 ? content.races[d.selectedRaceId] : null;
        g.otherPlayerSelectedRaceIds = [.. d.otherPlayerSelectedRaceIds];
        g.SetGameStepsPerLockstep(d.gameStepsPerLockstep);
        g.isNetworkGame = d.isNetworkGame;
        g.localNetPlayerId = d.localNetPlayerId;
        g.discoverAllAtGameStart = d.discoverAllAtGameStart;
        g.checkSumDetailLevel = d.checkSumDetailLevel;
        g.services.manageUI.UpdateDifficultyName();

        g.noMoreIntro = 1;
        g.StartGame(0);
        if (d.localPlayerIsComputer > 0)
        {
            g.HandLocalPlayerToComputer();
        }

        g.isWatchingReplay = 1;
        g.recordReplaySteps = 1;
        g.replayLastGameStep = d.lastGameStep;
        g.orders = [.. d.orders];
        g.gameStepCheckSumsFromReplay = [.. d.gameStepCheckSums];
    }

    /// <summary>Why the controller cannot start the recorded match (a setting its content does not have), or null.</summary>
    private string? SetUpProblem(Replay d)
    {
        var content = general.manageContent;
        if (d.gameModeId < 0 || d.gameModeId >= content.gameModes.Count)
        {
            return "game mode " + d.gameModeId + " is not one of the " + content.gameModes.Count + " game modes";
        }

        if (d.monsterHuntTypeId >= content.monsterHuntTypes.Count)
        {
            return "monster hunt " + d.monsterHuntTypeId + " is not one of the " + content.monsterHuntTypes.Count + " hunts";
        }

        if (d.selectedRaceId >= content.races.Count)
        {
            return "race " + d.selectedRaceId + " is not one of the " + content.races.Count + " races";
        }

        if (d.mapSize < 2 || d.mapSize > MaxMapSize)
        {
            return "map size " + d.mapSize + " is outside 2 to " + MaxMapSize;
        }

        return null;
    }
}
