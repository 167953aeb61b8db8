using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The persistent advert scheduler on the object "RunForever": it fetches the configuration document
/// once per launch, keeps the live copy of its scheduling values and owns the advert timers.
/// A second scheduler destroys its own object when it is created.
/// </summary>
public sealed partial class RunForever : Component
{
    public const string ObjectName = "RunForever";

    public static RunForever? ins;

    /// <summary>Set when applying the configuration fails; nothing reads it.</summary>
    public static bool NetError;

    /// <summary>Cleared when the configuration is applied; nothing reads it.</summary>
    public static bool VersionOut;

    /// <summary>The first entry into the title scene.</summary>
    public static bool IsFirstGameLogin = true;

    public string AdPoint1 = "", AdPoint2 = "", AdPoint3 = "", AdPoint4 = "", AdPoint5 = "";
    public string AdPoint6 = "", AdPoint7 = "", AdPoint8 = "", AdPoint9 = "", AdPoint10 = "";
    public string AdPoint11 = "", AdPoint12 = "", AdPoint13 = "", AdPoint14 = "", AdPoint15 = "";
    public string AdPoint16 = "", AdPoint17 = "", AdPoint18 = "", AdPoint19 = "";

    public int GameDSJ;
    public int MoveTime;
    public int FoodNum;
    public int TreeNum;
    public int GoldNum;
    public int GetTime;

    public string UmengCode = "";
    public string GGJFullAppPos = "";
    public string GGStimulateAppPos = "";
    public string GADBanner = "";
    public bool IsHaveBlood = true;

    /// <summary>Makes the scheduler's object in <paramref name="scene"/>, unless a scheduler exists already.</summary>
    public static RunForever Create(Scene scene) => ins ?? scene.CreateObject(ObjectName).AddComponent<RunForever>();

    /// <summary>The rule of ad point <paramref name="n"/>; empty outside 1 to 19.</summary>
    public string AdPoint(int n) => n switch
    {
        1 => AdPoint1,
        2 => AdPoint2,
        3 => AdPoint3,
        4 => AdPoint4,
        5 => AdPoint5,
        6 => AdPoint6,
        7 => AdPoint7,
        8 => AdPoint8,
        9 => AdPoint9,
        10 => AdPoint10,
        11 => AdPoint11,
        12 => AdPoint12,
        13 => AdPoint13,
        14 => AdPoint14,
        15 => AdPoint15,
        16 => AdPoint16,
        17 => AdPoint17,
        18 => AdPoint18,
        19 => AdPoint19,
        _ => "",
    };

    /// <summary>Whether the remainder of n divided by 2 is 1 (false for every negative n).</summary>
    public static bool IsOdd(int n) => n % 2 == 1;

    protected override void OnCreated()
    {
        if (ins != null)
        {
            GameObject.DestroyImmediately();
            return;
        }

        ins = this;
        GameObject.KeepAcrossScenes();
        StartRoutine(CheckWeapon());
    }

    protected override void OnDestroyed()
    {
        if (ins == this)
        {
            ins = null;
        }
    }

    /// <summary>Forgets the scheduler and its class-wide flags, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        ins = null;
        NetError = false;
        VersionOut = false;
        IsFirstGameLogin = true;
    }
}
