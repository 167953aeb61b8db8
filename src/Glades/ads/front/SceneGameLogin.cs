using Glades.Platform;

namespace Glades.Ads.Front;

/// <summary>
/// The title controller of the game scene. Before its first frame it registers, creates the persistent
/// advert scheduler once per launch (whose creation fetches the configuration), switches on its title
/// interface, starts the connectivity probe on the launch's first entry and asks for the promotional
/// picture; the scheduler asks again once its document is applied. Every 60th frame it offers the
/// title advert, which shows nothing.
/// </summary>
public sealed partial class SceneGameLogin : Component
{
    public const string ObjectName = "SceneGameLogin";

    /// <summary>Frames between the offers of the title advert.</summary>
    public const int TitleAdvertFrames = 60;

    /// <summary>The registered controller, cleared when it is destroyed.</summary>
    public static SceneGameLogin? ins;

    /// <summary>The scheduler's object, once created; it outlives every controller of the launch.</summary>
    public static GameObject? run_forever;

    /// <summary>The title interface, switched on when the controller starts.</summary>
    public GameObject? ui;

    private bool has_playad;

    /// <summary>Opens the promotion's link, when the live record has one.</summary>
    public void OnClickNewGame()
    {
        var link = ConfigDyncmicClient.ins.newGameClickURL;
        if (link.Length > 0)
        {
            Links.OpenSetting(Services.Links, nameof(ConfigDyncmicClient.newGameClickURL), link);
        }
    }

    public void OnClickPlayerStep1_Go() => AdMgrHelper.ShowADGeneral(ConfigDyncmicClient.ins.EnableADMainSingle);

    public void OnClickOffLineMode() => AdMgrHelper.ShowADGeneral(ConfigDyncmicClient.ins.EnableADMainSingle);

    public void OnClickPlayerStep2_Back() => AdMgrHelper.ShowADGeneral(ConfigDyncmicClient.ins.EnableADMainReturn);

    /// <summary>Forgets the controller and the scheduler's object, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        ins = null;
        run_forever = null;
    }

    protected override void OnStarted()
    {
        ins = this;
        if (run_forever == null || run_forever.IsDestroyed)
        {
            run_forever = Scene.CreateObject(RunForever.ObjectName);
            run_forever.AddComponent<RunForever>();
        }

        ui?.SetActive(true);
        if (RunForever.IsFirstGameLogin)
        {
            RunForever.CheckNetCondition();
        }

        RunForever.IsFirstGameLogin = false;
        CheckNewGameStatus();
    }

    protected override void OnFrame()
    {
        if (!has_playad && Clock.FrameCount % TitleAdvertFrames == 0)
        {
            has_playad = AdMgrHelper.ShowADGeneral(ConfigDyncmicClient.ins.EnableADMain);
        }
    }

    protected override void OnDestroyed()
    {
        if (ins == this)
        {
            ins = null;
        }
    }
}
