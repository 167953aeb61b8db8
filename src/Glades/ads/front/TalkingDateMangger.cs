using Glades.Platform;

namespace Glades.Ads.Front;

/// <summary>The analytics client's start call: application id, channel and custom text.</summary>
public interface IAnalyticsClient
{
    void Init(string appId, string channel, string custom);
}

/// <summary>The analytics client of this desktop: it sends nothing anywhere and only writes the start to the log.</summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public void Init(string appId, string channel, string custom) =>
        Log.Info($"Analytics started locally (channel {channel}, {custom}); nothing is sent");
}

/// <summary>
/// The analytics starter, a persistent singleton. The consent gate makes it only once the player may be
/// counted (consent given, stored, or not asked for), so nothing is started before consent.
/// </summary>
public sealed class TalkingDateMangger : PersistentSingleton<TalkingDateMangger>
{
    public const string ObjectName = "TalkingDateMangger";
    public const string Channel = "XiaoMi";
    public const string Custom = "Init";

    /// <summary>The application id (32 upper-case hexadecimal digits), a setting of the build.</summary>
    public static string AppId = "00000000000000000000000000000000";

    public static IAnalyticsClient client = new LocalAnalyticsClient();

    /// <summary>The registered starter, or null.</summary>
    public static TalkingDateMangger? ins => Registered;

    /// <summary>Makes the starter in the persistent scene unless one exists.</summary>
    public static void Ensure()
    {
        if (ins == null)
        {
            PersistentScene.Require().CreateObject(ObjectName).AddComponent<TalkingDateMangger>();
        }
    }

    protected override void OnRegistered() => client.Init(AppId, Channel, Custom);

    internal static void ResetProcessState()
    {
        ForgetRegistered();
        client = new LocalAnalyticsClient();
    }
}
