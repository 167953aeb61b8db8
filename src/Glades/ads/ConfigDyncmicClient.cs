/*
 * Holds the configuration as plain public fields whose names are the JSON keys, so renaming a
 * field stops its key from being read. ConfigDocument.Check fills a record from a document and
 * clamps a few values, then RunForever copies the scheduling values out and may install the record
 * as the live one. Only the default record carries an allowance map; with a document's record
 * WillWatchAD answers true and GetLimitTimes gives 999 for any non-empty name. AdPos and AdPoint
 * turn a number into one of the numbered fields.
 */
namespace Glades.Ads;

/// <summary>
/// The remote configuration record, one field per key of the configuration document. <see cref="ins"/>
/// is the live record: the default record (<see cref="CreateDefault"/>) until a document's record is
/// installed. A record read from a document holds zero values for absent keys, and no allowance map.
/// </summary>
public sealed partial class ConfigDyncmicClient
{
    /// <summary>
    /// Entries have the form "name:count". RunForever installs a document's record only when this
    /// list has at least one entry; with an empty list the previous live record stays. Installing
    /// appends an entry, so setting the same record twice appends it twice.
    /// </summary>
    public List<string> weapon1_ad_list1 = [];
    public List<string> unlock_ad_infantrys_list = [];
    public int victoryPoints;
    public bool NetworkMode;
    public int NetworkModeUnlockMatchCount;
    /// <summary>
    /// Empty only in a record not read from a document, since Check refuses a missing or empty
    /// version.
    /// </summary>
    public string version = "";
    public string version_msg = "";
    public bool show_close;
    public string str_loadout = "";
    /// <summary>
    /// After Check this and the two links below are either empty or absolute http or https
    /// addresses; anything else was replaced by the empty text.
    /// </summary>
    public string url = "";
    public string newGameImageURL = "";
    public string newGameClickURL = "";
    /// <summary>
    /// The default record turns this on, but a document that omits the key leaves it false; the
    /// same holds for the other switches that CreateDefault sets.
    /// </summary>
    public bool EnableADBanner;
    public bool EnableADFullScreen;
    public bool EnableADReward;
    public bool EnableAdAutoFire;
    public bool EnableGameLoginAD;
    public bool EnableNewChaPing;
    public bool EnableXinXiLiu;
    public string UmengCode = "";
    public string CSJID = "";
    public string CSJBanner = "";
    public string CSJReward = "";
    public string CSJInterstitial = "";
    public string CSJNewFull = "";
    public bool OpenDL;
    /// <summary>
    /// Seconds, at least 10 after Check. The default record has 20, while a document without the
    /// key gets 10.
    /// </summary>
    public int MoveTime;
    public int GameDSJ;
    /// <summary>
    /// The GDT values are whole numbers, unlike the CSJ texts above: a quoted "123" does not
    /// convert and the document is rejected.
    /// </summary>
    public int GDTBanner;
    public int GDTReward;
    public int GDTInterstitial;
    public int GDTNewFull;
    public string tip = "";
    public string CSJAppKey = "";
    public string CSJStimulateAppPos = "";
    public string CSJFullAppPos = "";
    public string CSJBannerAppPos = "";
    public string CSJDialogADAppPos = "";
    public string CSJNewChaPing = "";
    public int FirstFullDjsTime;
    public int FullDjsJGTime;
    public int FullDJS;
    /// <summary>
    /// Not clamped: 120 in the default record, 0 when a document omits it.
    /// </summary>
    public int ChaPingTime;
    public bool IsGuoShen233;
    public bool VCode1;
    public bool VCode2;
    public bool VCode3;
    public bool VCode4;
    public bool VCode5;
    public bool VCode6;
    public bool VCode7;
    public bool VCode8;
    public bool VCode9;
    public bool GoogleTest;
    /// <summary>
    /// RunForever copies this and the two ids below to the scheduler even when the record itself is
    /// not installed.
    /// </summary>
    public string GGJFullAppPos = "";
    public string GGStimulateAppPos = "";
    public string GADBanner = "";
    public bool IsHaveBlood;
    /// <summary>
    /// From here to EnableADBattleDie the fields are whole numbers, not switches: a JSON true or
    /// false does not convert to int, so it rejects the whole document.
    /// </summary>
    public int EnableADSettingBtn;
    public int EnableADSceneLoading;
    public int EnableADBattleStart;
    public int EnableADMainSingle;
    public int EnableADMainReturn;
    public int EnableADMain;
    public int EnableADBattleSelect1;
    public int EnableADBattleSelect2;
    public int EnableADBattleSelect3;
    public int EnableADBattleSelect4;
    public int EnableADBattleSelect5;
    public int EnableADBattleSelectUIOK;
    public int EnableADBattleSelectUIBack;
    public int EnableADBattleUIRun;
    public int EnableADBattleUISetting;
    public int EnableADBattleUIAim;
    public int EnableADBattleUIJump;
    public int EnableADBattleDie;
    /// <summary>
    /// An absent key leaves the empty list, not null.
    /// </summary>
    public List<string> OrderADBanner = [];
    public List<string> OrderADFullScreen = [];
    public List<string> OrderADReward = [];
    public List<string> OrderADInterstitial = [];
    /// <summary>
    /// The nineteen slot ids are reached by number through AdPos(n); a new one needs its own arm in
    /// that switch, or its number yields the empty text.
    /// </summary>
    public string AdPos1 = "";
    public string AdPos2 = "";
    public string AdPos3 = "";
    public string AdPos4 = "";
    public string AdPos5 = "";
    public string AdPos6 = "";
    public string AdPos7 = "";
    public string AdPos8 = "";
    public string AdPos9 = "";
    public string AdPos10 = "";
    public string AdPos11 = "";
    public string AdPos12 = "";
    public string AdPos13 = "";
    public string AdPos14 = "";
    public string AdPos15 = "";
    public string AdPos16 = "";
    public string AdPos17 = "";
    public string AdPos18 = "";
    public string AdPos19 = "";
    /// <summary>
    /// RunForever copies rules 1 to 15 into the scheduler through AdPoint(n); 16 to 19 stay in the
    /// record only.
    /// </summary>
    public string AdPoint1 = "";
    public string AdPoint2 = "";
    public string AdPoint3 = "";
    public string AdPoint4 = "";
    public string AdPoint5 = "";
    public string AdPoint6 = "";
    public string AdPoint7 = "";
    public string AdPoint8 = "";
    public string AdPoint9 = "";
    public string AdPoint10 = "";
    public string AdPoint11 = "";
    public string AdPoint12 = "";
    public string AdPoint13 = "";
    public string AdPoint14 = "";
    public string AdPoint15 = "";
    public string AdPoint16 = "";
    public string AdPoint17 = "";
    public string AdPoint18 = "";
    public string AdPoint19 = "";
    /// <summary>
    /// This and the next two lie between 0 and 10,000 after Check; an absent key gives 0.
    /// </summary>
    public int FoodNum;
    public int TreeNum;
    public int GoldNum;
    /// <summary>
    /// Copied to the scheduler as the document gives it, with no clamp.
    /// </summary>
    public int GetTime;

    /// <summary>The allowance map, made only with the default record; never read from or written to a document.</summary>
    private Dictionary<string, int>? weaponlist;

    /// <summary>The default record: the initial values, and an allowance map holding "ak" → 0.</summary>
    public static ConfigDyncmicClient CreateDefault()
    {
        // Fields not named here keep their initial zero, false or empty value. These values do not
        // back up a document: a key it omits falls to zero, not to the value here.
        var record = new ConfigDyncmicClient
        {
            weapon1_ad_list1 = ["ak:0"],
            NetworkMode = true,
            NetworkModeUnlockMatchCount = 3,
            EnableADBanner = true,
            EnableADFullScreen = true,
            EnableADReward = true,
            EnableAdAutoFire = true,
            EnableGameLoginAD = true,
            EnableNewChaPing = true,
            MoveTime = 20,
            GameDSJ = 60,
            ChaPingTime = 120,
            weaponlist = [],
        };
        // Written by hand because the getter of ins makes this record live without calling Parse.
        // It matches the "ak:0" entry above: WillWatchAD("ak") is false and GetLimitTimes("ak") is
        // 0, while another non-empty name gives true and 999.
        record.weaponlist["ak"] = 0;
        return record;
    }

    /// <summary>The slot id <c>AdPos</c><paramref name="n"/> (1 to 19); empty for any other n.</summary>
    public string AdPos(int n) => n switch
    {
        1 => AdPos1,
        2 => AdPos2,
        3 => AdPos3,
        4 => AdPos4,
        5 => AdPos5,
        6 => AdPos6,
        7 => AdPos7,
        8 => AdPos8,
        9 => AdPos9,
        10 => AdPos10,
        11 => AdPos11,
        12 => AdPos12,
        13 => AdPos13,
        14 => AdPos14,
        15 => AdPos15,
        16 => AdPos16,
        17 => AdPos17,
        18 => AdPos18,
        19 => AdPos19,
        _ => "",
    };

    /// <summary>The rule <c>AdPoint</c><paramref name="n"/> (1 to 19); empty for any other n.</summary>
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
}
