using System.Globalization;
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// The quick-add panel beside the pause menu: 14 unit buttons, each of which asks for a rewarded
/// video that arms the placement of its kind with the next tap, and three buttons that give 1000
/// wood, gold or food after a video. Its line at the foot tells the player what came of a press.
/// </summary>
public sealed class QuickAddSoldier : Component
{
    /// <summary>The unit buttons' kinds, in child order, and how many things one watched video places.</summary>
    public static readonly (string Key, int Count)[] Kinds =
    [
        ("pumpkin_worker", 5), ("pumpkin_man", 5), ("healer", 5), ("archer", 5), ("wizard", 5),
        ("vampire_l3", 1), ("boss_knight", 1), ("dragon", 1), ("necromancer_l3", 1), ("necro_tower_l3", 1),
        ("fire_tower", 1), ("poison_tower", 1), ("farm", 5), ("mystery_box", 5),
    ];

    /// <summary>The strip of unit buttons, the panel's child "bg".</summary>
    public GameObject? bg;

    /// <summary>The line that says what came of the last press.</summary>
    public UiText? Message;

    public ManageContent? manageContent;

    private bool labelled;

    /// <summary>
    /// Shows or hides the panel of the interface controller. It stands over the match screen's zoom
    /// buttons, which step aside while it is shown.
    /// </summary>
    public static void Show(Interface.ManageUI ui, bool shown)
    {
        ui.QuickAddSoldier?.SetActive(shown);
        ui.Scene.Find(Menus.MatchScreenButtons.GroupName, includeInactive: true)?.SetActive(!shown);
    }

    /// <summary>The count of a kind key of the table, or 0 for a key outside it.</summary>
    public static int CountOf(string key) => Array.Find(Kinds, k => k.Key == key).Count;

    public void SetMessage(string text)
    {
        if (Message != null)
        {
            Message.Text = text;
        }
    }

    protected override void OnStarted()
    {
        bg = GameObject.FindChild("bg");
        if (bg == null)
        {
            return;
        }

        var children = bg.Children;
        for (var i = 0; i < Math.Min(Kinds.Length, children.Count); i++)
        {
            children[i].Name = Kinds[i].Key;
        }
    }

    protected override void OnEnabled() => SetMessage("");

    /// <summary>Once the content is ready: each unit button names its kind and count.</summary>
    protected override void OnFrame()
    {
        if (labelled || bg == null || manageContent is not { appInitializationDone: >= 1 } content)
        {
            return;
        }

        labelled = true;
        foreach (var child in bg.Children)
        {
            var kind = content.thingTypes.Find(k => k != null && k.technicalName == child.Name);
            if (kind != null && child.GetComponent<UiButton>() is { } button && AdvertLook.Label(button) is { } label)
            {
                label.Text = kind.name + " ×" + CountOf(child.Name).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
