using Glades.Interface;

namespace Glades.Menus;

/// <summary>
/// The refreshers of the set-up's list buttons (picture or name, the locked look and the tooltip) and
/// the group repainters, which paint every button of a group by its group's rule.
/// </summary>
public sealed partial class MainMenuButtons
{
    /// <summary>
    /// The text colour of a locked level: a muted grey, plainly dimmer than an open level's white
    /// but still legible over the locked overlay.
    /// </summary>
    public const string LockedTextHex = "A9AFA7";
    public const byte LockedTextAlpha = 230;

    public void RefreshGameModeButton()
    {
        if (gameMode == null)
        {
            return;
        }

        var locked = gameMode.locked > 0;
        lockedOverLay?.SetActive(locked);
        SetButtonEnabled(!locked);
        if (imageObjectImage != null)
        {
            imageObjectImage.Sprite = locked ? null : gameMode.sprite;
            imageObject?.SetActive(imageObjectImage.Sprite != null);
        }

        SetLabel(gameMode.name);
    }

    /// <summary>A locked race keeps its button enabled, so that a click reaches the race gate; its tooltip says how to unlock it.</summary>
    public void RefreshRaceButton()
    {
        if (race == null)
        {
            return;
        }

        var locked = race.locked > 0;
        lockedOverLay?.SetActive(locked);
        SetButtonEnabled(true);
        if (locked)
        {
            imageObject?.SetActive(false);
            tipText = race.unLockDescription;
            return;
        }

        if (imageObjectImage != null)
        {
            imageObjectImage.Sprite = race.sprite;
        }

        imageObject?.SetActive(true);
        tipText = race.name;
    }

    public void RefreshMonsterButton()
    {
        if (monsterHuntType == null)
        {
            return;
        }

        var locked = monsterHuntType.locked > 0;
        lockedOverLay?.SetActive(locked);
        SetButtonEnabled(!locked);
        if (locked)
        {
            imageObject?.SetActive(false);
            tipText = general?.localizationManager?.dictionary is { } phrases && phrases.TryGetValue("other_monster_hunt_base_unlock_criteria", out var tip) ? tip : "";
            return;
        }

        imageObject?.SetActive(true);
        if (imageObjectImage != null)
        {
            imageObjectImage.Sprite = monsterHuntType.sprite;
        }

        tipText = monsterHuntType.name;
    }

    public void RefreshDifficultyButton()
    {
        textShadowObject?.SetActive(true);
        if (general is { } g)
        {
            RefreshLevel(g.difficultyLevelLocked, g.difficultyLevelNames, g.difficultyLevelDescriptions, g.difficultyLevelUnlockDescription);
        }
    }

    public void RefreshAIDifficultyButton()
    {
        if (general is { } g)
        {
            RefreshLevel(g.aiDifficultyLevelLocked, g.aiDifficultyLevelNames, g.aiDifficultyLevelDescriptions, g.aiDifficultyLevelUnlockDescription);
        }
    }

    public void RefreshMapSizeButton()
    {
        if (general is { } g)
        {
            RefreshLevel(g.mapSizeLocked, g.mapSizeNames, g.mapSizeDescriptions, g.mapSizeUnlockDescription);
        }
    }

    /// <summary>A level button: its name, and either the open look with its description or the muted locked look with its unlock text.</summary>
    private void RefreshLevel(List<int> locks, List<string> names, List<string> descriptions, List<string> unlockDescriptions)
    {
        if (nr < 0 || nr >= locks.Count)
        {
            return;
        }

        SetLabel(At(names, nr));
        var locked = locks[nr] >= 1;
        lockedOverLay?.SetActive(locked);
        if (text != null)
        {
            text.Color = locked ? ColorParsing.HexToColorRGBA(LockedTextHex, LockedTextAlpha) : Platform.Graphics.ColorF.White;
        }

        textShadowObject?.SetActive(!locked);
        SetButtonEnabled(!locked);
        tipText = locked ? At(unlockDescriptions, nr) : At(descriptions, nr);
    }

    private void SetLabel(string label)
    {
        if (text != null)
        {
            text.Text = label;
        }

        if (textShadow != null)
        {
            textShadow.Text = label;
        }
    }

    /// <summary>An enabled button takes clicks; a disabled one keeps its hover and tooltip but takes none.</summary>
    private void SetButtonEnabled(bool enabled)
    {
        if (button != null)
        {
            button.Enabled = enabled;
        }
    }

    public void RefreshGameModeButtonsActivity() => Repaint(TagGroups.GameModeOption);

    public void RefreshRaceButtonsActivity() => Repaint(TagGroups.RaceOption);

    public void RefreshMonsterButtonsActivity() => Repaint(TagGroups.MonsterOption);

    public void RefreshAllDifficultyButtonsActivity() => Repaint(TagGroups.DifficultyOption);

    public void RefreshAiDifficultyButtonsActivity() => Repaint(TagGroups.AiDifficultyOption);

    public void RefreshSizeButtonsActivity() => Repaint(TagGroups.MapSizeOption);

    public void RefreshAiNumberButtonsActivity() => Repaint(TagGroups.AiNumberOption);

    public void RefreshUIScaleButtonsActivity() => Repaint(TagGroups.UIScaleOption);

    private void Repaint(string tag)
    {
        if (general != null)
        {
            TagGroups.Repaint(Scene, general, tag, manageUI?.canvasScaleFactor ?? 1f);
        }
    }
}
