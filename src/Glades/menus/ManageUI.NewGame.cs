using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>
/// The new-game half of the interface controller: the button containers, texts and templates of the
/// set-up panels (found by name when the menus are wired), and showing a chosen game mode, race or
/// hunt in them.
/// </summary>
public sealed partial class ManageUI
{
    public GameObject? gameModeButtons;
    public GameObject? raceButtons;
    public GameObject? monsterButtons;
    public GameObject? difficultyButtonsMonsterhunt;
    public GameObject? difficultyButtonsFullConquest;
    public GameObject? aiDifficultyButtons;
    public GameObject? mapSizeButtonsFullConquest;
    public GameObject? mapSizeButtonsAI;
    public UiText? gameModeNameText;
    public UiText? gameModeDescriptionText;
    public UiText? raceNameText;
    public UiText? raceDescriptionText;
    public UiText? monsterHuntNameText;
    public UiText? monsterHuntDescriptionText;
    public UiInputField? setSeedField;

    /// <summary>The seed field's error line, shown when its text is not a seed.</summary>
    public UiText? setSeedErrorText;

    /// <summary>The network menu's status line, its cancel button, and the host and join buttons it holds back while a match waits.</summary>
    public UiText? networkStatusText;
    public GameObject? cancelNetworkButton;
    public UiButton? hostNetworkButton;
    public UiButton? joinNetworkButton;

    /// <summary>What the set-up asks of the rewarded-video gates, the network match and the network log.</summary>
    public SetUpHooks setUpHooks = new();

    public Template gameModeButtonPref = SetUpButtonTemplates.GameMode;
    public Template raceButtonPref = SetUpButtonTemplates.Race;
    public Template monsterButtonPref = SetUpButtonTemplates.Monster;
    public Template difficultyButtonPref = SetUpButtonTemplates.Difficulty;
    public Template aiDifficultyButtonPref = SetUpButtonTemplates.AiDifficulty;
    public Template mapSizeButtonPref = SetUpButtonTemplates.MapSize;

    /// <summary>Finds the containers and texts of the set-up panels by name; a missing one stays empty.</summary>
    public void WireNewGame()
    {
        gameModeButtons = Find(SetUpNames.GameModeButtons);
        raceButtons = Find(SetUpNames.RaceButtons);
        monsterButtons = Find(SetUpNames.MonsterButtons);
        difficultyButtonsMonsterhunt = Find(SetUpNames.DifficultyButtonsMonsterhunt);
        difficultyButtonsFullConquest = Find(SetUpNames.DifficultyButtonsFullConquest);
        aiDifficultyButtons = Find(SetUpNames.AiDifficultyButtons);
        mapSizeButtonsFullConquest = Find(SetUpNames.MapSizeButtonsFullConquest);
        mapSizeButtonsAI = Find(SetUpNames.MapSizeButtonsAI);
        gameModeNameText = FindText(SetUpNames.GameModeName);
        gameModeDescriptionText = FindText(SetUpNames.GameModeDescription);
        raceNameText = FindText(SetUpNames.RaceName);
        raceDescriptionText = FindText(SetUpNames.RaceDescription);
        monsterHuntNameText = FindText(SetUpNames.MonsterHuntName);
        monsterHuntDescriptionText = FindText(SetUpNames.MonsterHuntDescription);
        setSeedField = Find(SetUpNames.SetSeedField)?.GetComponent<UiInputField>();
        setSeedErrorText = FindText(SetUpNames.SetSeedError);
        networkStatusText = FindText(SetUpNames.NetworkStatus);
        cancelNetworkButton = Find(SetUpNames.CancelNetworkButton);
        hostNetworkButton = Find(SetUpNames.HostButton)?.GetComponent<UiButton>();
        joinNetworkButton = Find(SetUpNames.JoinButton)?.GetComponent<UiButton>();
    }

    private GameObject? Find(string name) => Scene.Find(name, includeInactive: true);

    private UiText? FindText(string name) => Find(name)?.GetComponent<UiText>();

    /// <summary>Chooses the game mode and shows its name and description; a null mode changes nothing.</summary>
    public void ActivateGameMode(GameMode? t)
    {
        if (t == null || general == null)
        {
            Log.Warning("Trying to activate gamemode: gamemode null");
            return;
        }

        general.gameMode = t;
        SetText(gameModeNameText, t.name);
        SetText(gameModeDescriptionText, t.description);
    }

    /// <summary>Chooses the race and shows its name, and its description with its perk below.</summary>
    public void ActivateRace(Race? t)
    {
        if (t == null || general == null)
        {
            Log.Warning("Trying to activate t: t null");
            return;
        }

        general.selectedRace = t;
        SetText(raceNameText, t.name);
        SetText(raceDescriptionText, t.description + "\n" + t.perkDescription);
    }

    /// <summary>Chooses the hunt and the map size of its matches, and shows its name and description.</summary>
    public void ActivateMonsterHuntType(MonsterHuntType? t)
    {
        if (general == null)
        {
            return;
        }

        if (t == null)
        {
            if (manageContent is { monsterHuntTypes.Count: 0 })
            {
                Log.Error("Activate monstserhunttype: there are no monster hunts");
            }

            return;
        }

        general.selectedMonsterHuntType = t;
        if (t.mapSizeNr >= 0 && t.mapSizeNr < general.mapSizeSizes.Count)
        {
            general.mapSize = general.mapSizeSizes[t.mapSizeNr];
        }
        else
        {
            Log.Error("Monster hunt '" + t.name + "' names map size " + t.mapSizeNr + ", which the map-size table lacks; the map size stays " + general.mapSize);
        }

        SetText(monsterHuntNameText, t.name);
        SetText(monsterHuntDescriptionText, t.description);
    }

    /// <summary>Every shown race avatar takes the selected race's picture and the tooltip that it can be changed.</summary>
    public void UpdateRaceAvatars()
    {
        var race = general?.selectedRace;
        if (race == null)
        {
            return;
        }

        foreach (var avatar in raceAvatars)
        {
            if (avatar.IsDestroyed || !avatar.GameObject.ActiveInHierarchy || !avatar.Enabled)
            {
                continue;
            }

            if (avatar.imageObjectImage != null)
            {
                avatar.imageObjectImage.Sprite = race.sprite;
            }

            avatar.tipText = race.name + " (click to change)";
        }
    }

    /// <summary>Shows the seed in the network menu's seed field, with no error.</summary>
    public void ShowSeed(uint seed)
    {
        setSeedField?.SetTextWithoutNotify(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        setSeedErrorText?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The network menu's status line: hidden when there is nothing to say. While a match waits to
    /// start (<paramref name="waiting"/>) its cancel button shows and the host and join buttons take no click.
    /// </summary>
    public void ShowNetworkStatus(string? text, bool waiting)
    {
        if (networkStatusText != null)
        {
            if (networkStatusText.Text != (text ?? ""))
            {
                networkStatusText.Text = text ?? "";
            }

            SetActive(networkStatusText.GameObject, !string.IsNullOrEmpty(text));
        }

        SetActive(cancelNetworkButton, waiting);
        foreach (var button in new[] { hostNetworkButton, joinNetworkButton })
        {
            if (button != null)
            {
                button.Interactable = !waiting;
            }
        }
    }

    private static void SetActive(GameObject? o, bool active)
    {
        if (o != null && o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
