using System.Collections;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Ads.Front;

/// <summary>
/// The key watcher, a persistent singleton: Escape (the Android back key) asks the store platform
/// for its exit dialog in every frame it goes down, unless the game scene has its own use for the key
/// at that moment (<see cref="gameTakesEscape"/>). A second watcher switches its own component off and
/// watches nothing.
/// </summary>
public sealed class GameDate : PersistentSingleton<GameDate>
{
    public const string ObjectName = "GameDate";

    /// <summary>Seconds after the first frame at which <see cref="FirstChaping"/> is set.</summary>
    public const float FirstChapingSeconds = 30f;

    public bool IsChaPing1;
    public bool IsChaping2;
    public bool IsChaPing3;

    /// <summary>Set 30 s after the watcher's first frame; nothing reads it.</summary>
    public bool FirstChaping;

    /// <summary>
    /// Whether Escape is the game's own at this moment: on this desktop it is also the key that pauses a
    /// match, goes back from a menu and skips the title sequence, and then the exit dialog is not asked.
    /// Null: Escape always asks.
    /// </summary>
    public static Func<bool>? gameTakesEscape;

    /// <summary>The registered watcher, or null.</summary>
    public static GameDate? instance => Registered;

    /// <summary>Makes the watcher in the persistent scene unless one exists.</summary>
    public static void Ensure()
    {
        if (instance == null)
        {
            PersistentScene.Require().CreateObject(ObjectName).AddComponent<GameDate>();
        }
    }

    protected override void Refuse() => Enabled = false;

    protected override void OnStarted()
    {
        if (!Refused)
        {
            StartRoutine(FirstChapingTimer());
        }
    }

    protected override void OnFrame()
    {
        if (!Refused && Services.Input.GetKeyDown(KeyCode.Escape) && gameTakesEscape?.Invoke() != true)
        {
            XiaoMiLoginMgr.Instance.XiaoMiQuit();
        }
    }

    /// <summary>Forgets the watcher, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        ForgetRegistered();
        gameTakesEscape = null;
    }

    private IEnumerator FirstChapingTimer()
    {
        yield return Wait.Seconds(FirstChapingSeconds);
        FirstChaping = true;
    }
}
