using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Saves;

namespace Glades.Menus;

/// <summary>
/// The rows of the save and load lists, one per file of the save folder, made from one template: a wide
/// button named "Save" or "Load" that shows the file's name and carries it, and a delete button beside it.
/// </summary>
public static class SaveFileRows
{
    public const float RowHeight = 45f;
    public const float DeleteWidth = 110f;
    public const string SaveButton = "Save";
    public const string LoadButton = "Load";
    public const string DeleteButton = "Delete";

    /// <summary>Destroys every row of the list and makes one per file, in the order given.</summary>
    public static void Rebuild(UiScrollView list, IReadOnlyList<string> files, bool forSaving)
    {
        var content = list.Content!.GameObject;
        foreach (var row in content.Children.ToArray())
        {
            row.DestroyImmediately();
        }

        foreach (var file in files)
        {
            Row(content, file[(file.LastIndexOf('/') + 1)..], forSaving);
        }
    }

    private static void Row(GameObject content, string fileName, bool forSaving)
    {
        var row = UiBuild.Element(content, "SaveFileRow");
        row.SetSize(0f, RowHeight);
        row.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = RowHeight;

        var shown = SaveMenuNames.ShownName(fileName);
        var main = NameButton(row.GameObject, forSaving ? SaveButton : LoadButton, shown);
        main.associatedFname = fileName;
        var click = forSaving ? (Action)main.SaveGameTry : main.LoadGame;
        main.GameObject.GetComponent<UiButton>()!.Clicked += click;
        if (main.GameObject.FindChild("Text") == null || main.GameObject.FindChild("Text (1)") == null)
        {
            Log.Warning(forSaving ? "SaveToThisFile option doesnt have texts" : "Load option doesnt have texts");
        }

        var delete = MenuLook.Button(row.GameObject, new MenuButtonRow(DeleteButton, MenuTexts.Delete, b => b.DeleteThisSaveGame()), DeleteWidth, RowHeight - 5f);
        delete.associatedFname = fileName;
        MenuLook.SetFontSize(delete, 20f);

        // The label was bound after it was enabled, so it takes its phrase now.
        var labels = new List<LocalizedText>();
        delete.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var bound in labels)
        {
            bound.UpdateFromDictionary();
        }

        var d = delete.GameObject.GetComponent<RectTransform>()!;
        d.SetAnchors(1f, 0.5f, 1f, 0.5f);
        d.SetPivot(1f, 0.5f);
        d.SetAnchoredPosition(0f, 0f);
    }

    /// <summary>The row's wide button: a green panel whose label and its shadow show the file's name as it stands.</summary>
    internal static MainMenuButtons NameButton(GameObject row, string name, string shown)
    {
        var back = UiBuild.Panel(row, name, UiStyle.Button);
        back.Rect.SetAnchors(0f, 0.5f, 1f, 0.5f);
        back.Rect.SetPivot(0f, 0.5f);
        back.Rect.SetSize(-(DeleteWidth + 8f), RowHeight - 5f);
        back.Rect.SetAnchoredPosition(0f, 0f);
        var button = back.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = back;
        var shadow = UiBuild.Text(back.GameObject, "Text (1)", shown, 20f);
        shadow.Color = MenuLook.Shadow;
        shadow.Wrap = false;
        shadow.Rect.Stretch(14f, 2f, 8f, 6f);
        var label = UiBuild.Text(back.GameObject, "Text", shown, 20f);
        label.Wrap = false;
        label.Rect.Stretch(12f, 4f, 10f, 4f);
        return back.GameObject.AddComponent<MainMenuButtons>();
    }
}
