using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// The reward dialog: its confirm button asks for a rewarded video for the reward its opener named,
/// which is granted when that video has been watched to its end; its close button forgets the
/// reward, so nothing stays waiting for a video. One dialog lives for the whole process, on a canvas
/// of its own above the menus; a second one destroys its own object. A second panel
/// (<see cref="YiJianBg"/>) is the feedback notice the menus may open.
/// </summary>
public sealed class Tips : Component
{
    public const string ObjectName = "Tips";
    public const string Question = "观看一段完整的视频广告即可获得奖励";
    public const string WatchLabel = "观看视频";
    public const string CloseLabel = "关闭";
    public const string NotReady = "视频广告还没有准备好，请稍后再试";
    public const string FeedbackTitle = "意见反馈";
    public const string FeedbackText = "感谢您的支持！如有意见或建议，请在应用商店的评论区留言。";

    /// <summary>Draws above the menus and below a simulated advert.</summary>
    public const int SortOrder = 500;

    public UiButton? Sure;
    public UiButton? No;
    public GameObject? bg;
    public static Tips? instance;
    public GameObject? YiJianBg;
    public UiButton? CloseYiJian;

    /// <summary>The dialog's line under its question: why no video came.</summary>
    public UiText? Message;

    private string reward = "";
    private Action? grant;

    /// <summary>Opens the dialog for a reward; the confirm button asks for its video.</summary>
    public void Open(string what, Action onWatched)
    {
        (reward, grant) = (what, onWatched);
        SetMessage("");
        bg?.SetActive(true);
    }

    /// <summary>Whether the dialog waits for the player's answer.</summary>
    public bool IsOpen => bg is { ActiveSelf: true };

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            GameObject.DestroyImmediately();
            return;
        }

        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnStarted()
    {
        bg?.SetActive(false);
        YiJianBg?.SetActive(false);
        if (Sure != null)
        {
            Sure.Clicked += Watch;
        }

        if (No != null)
        {
            No.Clicked += Close;
        }

        if (CloseYiJian != null)
        {
            CloseYiJian.Clicked += () => YiJianBg?.SetActive(false);
        }
    }

    /// <summary>The confirm button: the video for the opener's reward; the dialog closes when it has been watched.</summary>
    public void Watch()
    {
        if (grant is not { } onWatched)
        {
            Log.Info("Reward dialog confirmed without a reward; no video is asked for");
            return;
        }

        var request = RewardedVideo.Ask(reward, () =>
        {
            bg?.SetActive(false);
            onWatched();
        });
        if (request == null)
        {
            SetMessage(NotReady);
        }
    }

    /// <summary>The close button: the dialog closes and its reward is forgotten, with the video asked for it.</summary>
    public void Close()
    {
        if (grant != null && RewardedVideo.Pending?.Reward == reward)
        {
            RewardedVideo.Cancel("the reward dialog was closed");
        }

        (reward, grant) = ("", null);
        bg?.SetActive(false);
    }

    private void SetMessage(string text)
    {
        if (Message != null)
        {
            Message.Text = text;
        }
    }

    /// <summary>The dialog on its own canvas, kept across scenes; both panels hidden.</summary>
    public static Tips Build(Scene scene)
    {
        var canvas = UiBuild.ScreenCanvas(scene, ObjectName, 1280f, 720f, 0.5f);
        canvas.SortOrder = SortOrder;
        canvas.GameObject.KeepAcrossScenes();
        var tips = canvas.GameObject.AddComponent<Tips>();

        var bg = AdvertLook.Dialog(canvas.GameObject, "bg", 560f, 250f);
        AdvertLook.Line(bg, "Question", Question, 26f, -40f);
        tips.Message = AdvertLook.Line(bg, "Message", "", 18f, -92f);
        tips.Message.Color = AdvertLook.Warning;
        tips.Sure = AdvertLook.Button(bg, "Sure", WatchLabel, 180f, 52f, -100f, -180f);
        tips.No = AdvertLook.Button(bg, "No", CloseLabel, 180f, 52f, 100f, -180f);
        tips.bg = bg;

        var feedback = AdvertLook.Dialog(canvas.GameObject, "YiJianBg", 560f, 250f);
        AdvertLook.Line(feedback, "Title", FeedbackTitle, 28f, -40f);
        var text = AdvertLook.Line(feedback, "Text", FeedbackText, 20f, -100f);
        text.Rect.SetSize(-48f, 60f);
        tips.CloseYiJian = AdvertLook.Button(feedback, "CloseYiJian", CloseLabel, 180f, 52f, 0f, -180f);
        tips.YiJianBg = feedback;
        return tips;
    }
}
