using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Saves;

namespace Glades.Menus;

/// <summary>
/// The rows of the replay list, one per file of the replay folder: a wide button naming the file, the
/// recorded game mode (and the hunt of a monster hunt) and its length in steps, that plays it; a file that cannot be played
/// shows so and its button does nothing.
/// </summary>
public static class ReplayRows
{
    public const string RowName = "ReplayFileRow";
    public const string PlayButton = "Play";

    /// <summary>Destroys every row of the list and makes one per listed file, in the order given.</summary>
    public static void Rebuild(UiScrollView list, IReadOnlyList<ReplayListing> files, ManageContent content, Func<string, string> phrase)
    {
        var rows = list.Content!.GameObject;
        foreach (var row in rows.Children.ToArray())
        {
            row.DestroyImmediately();
        }

        foreach (var file in files)
        {
            Row(rows, file, Shown(file, content, phrase));
        }
    }

    /// <summary>What a row says: the file's name, then the recorded match, or that the file cannot be played.</summary>
    public static string Shown(ReplayListing file, ManageContent content, Func<string, string> phrase)
    {
        var name = file.FileName.EndsWith(ManageReplays.Extension, StringComparison.Ordinal) ? file.FileName[..^ManageReplays.Extension.Length] : file.FileName;
        if (!file.Playable)
        {
            return name + " · " + phrase(MenuTexts.ReplayUnplayable);
        }

        var mode = file.GameModeId >= 0 && file.GameModeId < content.gameModes.Count ? content.gameModes[file.GameModeId].name : "";
        var isHunt = file.GameModeId == GameMode.MonsterHunt;
        var hunt = isHunt && file.MonsterHuntTypeId >= 0 && file.MonsterHuntTypeId < content.monsterHuntTypes.Count ? content.monsterHuntTypes[file.MonsterHuntTypeId].name : "";
        var match = hunt.Length > 0 ? mode + "（" + hunt + "）" : mode;
        return name + " · " + match + " · " + PhraseSlot.Fill(phrase(MenuTexts.ReplaySteps), file.Steps.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Row(GameObject content, ReplayListing file, string shown)
    {
        var row = UiBuild.Element(content, RowName);
        row.SetSize(0f, SaveFileRows.RowHeight);
        row.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = SaveFileRows.RowHeight;
        var play = SaveFileRows.NameButton(row.GameObject, PlayButton, shown);
        play.GameObject.GetComponent<RectTransform>()!.SetSize(0f, SaveFileRows.RowHeight - 5f);
        play.associatedFname = file.FileName;
        var button = play.GameObject.GetComponent<UiButton>()!;
        if (!file.Playable)
        {
            play.disabled = 1;
            button.Interactable = false;
        }

        button.Clicked += play.LoadReplayFromMainMenu;
    }
}
