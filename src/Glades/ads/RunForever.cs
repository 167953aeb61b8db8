using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The persistent advert scheduler on the object "RunForever": it fetches the configuration document
/// once per launch, keeps the live copy of its scheduling values and owns the advert timers.
/// A second scheduler destroys its own object when it is created.
/// </summary>
public sealed partial class RunForever : PersistentSingleton<RunForever>
{
    public const string ObjectName = "RunForever";

    /// <summary>The scheduler instance, once created.</summary>
    public static RunForever? ins => Registered;

    /// <summary>Set when applying the configuration fails; nothing reads it.</summary>
    public static bool NetError;

    /// <summary>Cleared when the configuration is applied; nothing reads it.</summary>
    public static bool VersionOut;

    /// <summary>The first entry into the title scene.</summary>
    public static bool IsFirstGameLogin = true;

    /// <summary>The ad-point rules by point number; 1 to 15 are copied from the document, 0 is unused.</summary>
    private readonly string[] rules = Enumerable.Repeat("", 20).ToArray();

    public string AdPoint1 { get => rules[1]; set => rules[1] = value; }

    public string AdPoint2 { get => rules[2]; set => rules[2] = value; }

    public string AdPoint3 { get => rules[3]; set => rules[3] = value; }

    public string AdPoint4 { get => rules[4]; set => rules[4] = value; }

    public string AdPoint5 { get => rules[5]; set => rules[5] = value; }

    public string AdPoint6 { get => rules[6]; set => rules[6] = value; }

    public string AdPoint7 { get => rules[7]; set => rules[7] = value; }

    public string AdPoint8 { get => rules[8]; set => rules[8] = value; }

    public string AdPoint9 { get => rules[9]; set => rules[9] = value; }

    public string AdPoint10 { get => rules[10]; set => rules[10] = value; }

    public string AdPoint11 { get => rules[11]; set => rules[11] = value; }

    public string AdPoint12 { get => rules[12]; set => rules[12] = value; }

    public string AdPoint13 { get => rules[13]; set => rules[13] = value; }

    public string AdPoint14 { get => rules[14]; set => rules[14] = value; }

    public string AdPoint15 { get => rules[15]; set => rules[15] = value; }

    public string AdPoint16 { get => rules[16]; set => rules[16] = value; }

    public string AdPoint17 { get => rules[17]; set => rules[17] = value; }

    public string AdPoint18 { get => rules[18]; set => rules[18] = value; }

    public string AdPoint19 { get => rules[19]; set => rules[19] = value; }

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
    public string AdPoint(int n) => n >= 1 && n < rules.Length ? rules[n] : "";

    /// <summary>Whether the remainder of n divided by 2 is 1 (false for every negative n).</summary>
    public static bool IsOdd(int n) => n % 2 == 1;

    protected override void OnRegistered() => StartRoutine(CheckWeapon());

    /// <summary>Forgets the scheduler and its class-wide flags, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        ForgetRegistered();
        NetError = false;
        VersionOut = false;
        IsFirstGameLogin = true;
    }
}
