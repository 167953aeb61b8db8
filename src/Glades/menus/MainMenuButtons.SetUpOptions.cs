using System.Globalization;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>The set-up's option handlers: each paints its group and stores its choice in the match controller.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Chooses the button's race (after the race gate).</summary>
    public void SelectRaceOption()
    {
        if (race == null || manageUI == null)
        {
            return;
        }

        if (manageUI.setUpHooks.raceChosen?.Invoke(this) == true)
        {
            return;
        }

        TagGroups.Choose(this);
        manageUI.ActivateRace(race);
    }

    public void SelectGameModeOption()
    {
        if (gameMode == null || manageUI == null)
        {
            return;
        }

        TagGroups.Choose(this);
        manageUI.ActivateGameMode(gameMode);
        Log.Info("Set-up: game mode " + gameMode.id);
    }

    /// <summary>Chooses the button's hunt and the map size of its matches.</summary>
    public void SelectMonsterOption()
    {
        if (monsterHuntType == null || manageUI == null)
        {
            return;
        }

        TagGroups.Choose(this);
        manageUI.ActivateMonsterHuntType(monsterHuntType);
        RefreshSizeButtonsActivity();
    }

    public void SetDifficultyToNr()
    {
        if (general == null || nr < 0 || nr >= general.difficultyLevelMultipliers.Count)
        {
            return;
        }

        general.difficulty = general.difficultyLevelMultipliers[nr];
        Log.Info("Set-up: difficulty " + general.difficulty);
        RefreshAllDifficultyButtonsActivity();
        SendNewSettingsInMultiplayerIfNeeded();
    }

    /// <summary>Chooses computer level <see cref="nr"/>: its strength, its index and the difficulty of its maps.</summary>
    public void SetAiDifficultyToNr()
    {
        if (general == null || nr < 0 || nr >= general.aiDifficultyLevelMultipliers.Count)
        {
            return;
        }

        general.activeAIStrength = general.aiDifficultyLevelMultipliers[nr];
        general.activeAIDifficultyIndex = nr;
        ApplyAiDifficulty(nr);
        Log.Info("Set-up: computer strength " + general.activeAIStrength + ", difficulty " + general.difficulty);
        RefreshAiDifficultyButtonsActivity();
        SendNewSettingsInMultiplayerIfNeeded();
    }

    /// <summary>The one rule for the difficulty of a computer level, whether it is clicked or the computers menu opens with it.</summary>
    private void ApplyAiDifficulty(int index)
    {
        if (general != null && index >= 0 && index < general.aiDifficultyMapDifficulties.Count)
        {
            general.difficulty = general.aiDifficultyMapDifficulties[index];
        }
    }

    public void SetSizeToNr()
    {
        if (general == null || nr < 0 || nr >= general.mapSizeSizes.Count)
        {
            return;
        }

        TagGroups.Choose(this);
        general.mapSize = general.mapSizeSizes[nr];
        Log.Info("Set-up: map size " + general.mapSize);
        SendNewSettingsInMultiplayerIfNeeded();
    }

    /// <summary>The three player-count buttons: the button's <see cref="nr"/> active players.</summary>
    public void Ais1() => SetActivePlayers();

    public void Ais2e() => SetActivePlayers();

    public void Ais3() => SetActivePlayers();

    private void SetActivePlayers()
    {
        if (general == null)
        {
            return;
        }

        TagGroups.Choose(this);
        general.activePlayersNr = nr;
        general.RefreshPlayersNr();
        Log.Info("Set-up: " + nr + " active players");
    }

    /// <summary>The victory handlers; a match of two or more active players is always won by conquest, so only a one-player set-up offers them.</summary>
    public void VictoryBoss() => SetVictory(0);

    public void VictoryConquest() => SetVictory(1);

    private void SetVictory(int condition)
    {
        if (general == null)
        {
            return;
        }

        TagGroups.Choose(this);
        general.victoryCondition = condition;
        Log.Info("Set-up: victory condition " + condition);
    }

    /// <summary>
    /// Takes the seed field's text as the network match's seed and sends it. Text that is not a whole
    /// number from 0 to 4294967295 is shown as an error beside the field, and neither stored nor sent.
    /// </summary>
    public void SetSeedValueFromField()
    {
        if (TakeSeedFromField())
        {
            SendNewSettingsInMultiplayerIfNeeded();
        }
    }

    /// <summary>Stores the seed field's seed; false, with the error shown beside the field, when its text is not a seed.</summary>
    private bool TakeSeedFromField()
    {
        if (general == null || manageUI?.setSeedField == null)
        {
            return false;
        }

        var text = manageUI.setSeedField.Text.Trim();
        var error = manageUI.setSeedErrorText;
        if (!uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            error?.GameObject.SetActive(true);
            Log.Warning("multiseed: '" + text + "' is not a seed; the seed stays " + general.multiplayerSeed);
            return false;
        }

        error?.GameObject.SetActive(false);
        general.multiplayerSeed = seed;
        Log.Info("multiseed: " + seed);
        return true;
    }

    /// <summary>Bound to the seed field's edits; does nothing.</summary>
    public void RefreshSeedSettingField()
    {
    }

    /// <summary>In a network match, sends the settings to every peer.</summary>
    public void SendNewSettingsInMultiplayerIfNeeded()
    {
        if (general is { isNetworkGame: > 0 })
        {
            manageUI?.setUpHooks.sendSettings?.Invoke();
        }
    }
}
