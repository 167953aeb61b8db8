using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// A button of the quick-add panel. A unit button (named after its kind) asks for a rewarded video;
/// when that video has been watched to its end the match resumes, the menus close and the next tap
/// on a circle of the local player places the kind there (see the interface controller). A resource
/// button gives 1000 wood, gold or food through a gift order after its video. A network match takes
/// no gift, so there a press only says so and asks for no video.
/// </summary>
public sealed class QuickAddSoldierItem : Component
{
    public const int ResourceGift = 1000;
    public const string NetworkRefusal = "联网对战不能使用快速添加";
    public const string WatchToPlace = "看完视频后点击你的领地放置单位";
    public const string ResourceGranted = "已获得{0}，继续游戏后到账";

    public static QuickAddSoldierItem? instance;

    public UiButton? Item;
    public General? general;
    public ManageUI? manageUI;
    public GameObject? manager;

    /// <summary>Created empty; nothing reads it.</summary>
    public List<ThingType> thingTypes = [];
    public ManageContent? manageContent;
    public Player? locallyControlledPlayer;
    public QuickAddSoldier? panel;

    protected override void OnCreated() => instance ??= this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A unit button: the kind of the button's name, and the video that arms its placement.</summary>
    public void ItemOnclcik()
    {
        if (manageContent == null || manageUI == null)
        {
            return;
        }

        var kind = manageContent.thingTypes.Find(k => k != null && k.technicalName == GameObject.Name);
        if (kind == null)
        {
            return;
        }

        if (Refused())
        {
            return;
        }

        var count = QuickAddSoldier.CountOf(kind.technicalName);
        if (count > 0)
        {
            (manageUI.thingsType, manageUI.thingsCount) = (kind, count);
        }

        Log.Info("开始播放了没啊？");
        Ask("quick-add " + kind.technicalName, Complete, WatchToPlace);
    }

    /// <summary>The unit video was watched: play resumes, the menus close and the next tap on the player's circle places.</summary>
    public void Complete()
    {
        Log.Info("播放完毕没？");
        general?.UnPause();
        if (manageUI != null)
        {
            manageUI.HideAllMenus();
            QuickAddSoldier.Show(manageUI, false);
            manageUI.IsCanChose = true;
        }
    }

    public void AddWood() => AddResource(0, "木材");

    public void Addquarts() => AddResource(2, "黄金");

    public void AddFood() => AddResource(1, "食物");

    private void AddResource(int resourceId, string name)
    {
        if (Refused())
        {
            return;
        }

        var what = ResourceGift + name;
        Ask(what, () =>
        {
            general?.AddOrderGiftResources(resourceId, ResourceGift, general.locallyControlledPlayer);
            panel?.SetMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, ResourceGranted, what));
        }, "");
    }

    /// <summary>In a network match the press is refused with a line that says why.</summary>
    private bool Refused()
    {
        if (general is { GiftsAllowed: true })
        {
            return false;
        }

        Log.Info("Quick-add refused: a network match takes no gifts");
        panel?.SetMessage(NetworkRefusal);
        return true;
    }

    private void Ask(string reward, Action grant, string whileWatching)
    {
        var request = RewardedVideo.Ask(reward, grant);
        panel?.SetMessage(request == null ? Tips.NotReady : whileWatching);
    }
}
