namespace Glades.Ads.Bridge.Simulated;

/// <summary>What a simulated bridge method does with the channel of the adapter object that calls it.</summary>
public enum SimulatedRole
{
    /// <summary>Starts the bridge class (with the current activity first); every other call but <see cref="Configure"/> waits for it.</summary>
    Start,

    /// <summary>Accepted at any time and changes nothing (a debug switch).</summary>
    Configure,

    /// <summary>Starts loading an advert into the caller's channel.</summary>
    Load,

    /// <summary>Shows the caller's advert when one is ready, else loads one (a splash asks its bridge both ways with one method).</summary>
    LoadOrShow,

    /// <summary>Shows the caller's ready advert; with none ready it answers with a show failure.</summary>
    Show,

    /// <summary>As <see cref="Show"/>, and answers whether the advert went on the screen.</summary>
    ShowAnswering,

    /// <summary>Answers whether the caller's channel has an advert ready.</summary>
    CacheTest,

    /// <summary>Takes the caller's advert off the screen before its end.</summary>
    Close,
}

/// <summary>Whether an advert loaded by a method goes on the screen by itself once it is ready.</summary>
public enum SimulatedAutoShow
{
    Never,
    Always,

    /// <summary>When the call's boolean argument is true.</summary>
    WhenFlagTrue,
}

/// <summary>
/// A kind of advert as a simulated bridge presents it: its label on the screen and the callback
/// message names it sends to the caller's object for each thing that happens (none where the kind
/// has no message for it). Only a rewarded kind sends completion messages, and only when the advert
/// ran to its end.
/// </summary>
public sealed record SimulatedAdvertKind(
    string Label,
    bool Rewarded,
    string? LoadOk,
    string? LoadFail,
    string? Show,
    string? ShowFail,
    IReadOnlyList<string> Complete,
    string? Close,
    bool Banner = false);

/// <summary>One static method of a simulated bridge class. A load takes the slot id first, or nothing when the bridge knows its slot itself.</summary>
public sealed record SimulatedMethod(string Name, SimulatedRole Role, SimulatedAdvertKind? Kind = null, SimulatedAutoShow AutoShow = SimulatedAutoShow.Never);

/// <summary>
/// A simulated bridge class: its full class name, the name under which its stored settings are kept
/// and its methods.
/// </summary>
public sealed record SimulatedBridgeTable(string ClassName, string SettingsName, IReadOnlyList<SimulatedMethod> Methods)
{
    /// <summary>
    /// The plain banner that several bridges share (its "OnAD" messages), with the methods that go with it:
    /// the debug switch, the start "bind", and the banner's load, show, close and cache test.
    /// </summary>
    public static readonly SimulatedAdvertKind PlainBanner = new(
        "横幅广告", false, "OnADLoadOk", "OnADLoadFail", "OnADShow", null, [], "OnADClose", Banner: true);

    public static IReadOnlyList<SimulatedMethod> BoundWithBanner(params SimulatedMethod[] others) =>
    [
        new("enableDebug", SimulatedRole.Configure),
        new("bind", SimulatedRole.Start),
        new("loadBanner", SimulatedRole.Load, PlainBanner),
        new("showBanner", SimulatedRole.Show),
        new("closeBanner", SimulatedRole.Close),
        new("hasBannerCachedFinished", SimulatedRole.CacheTest),
        .. others,
    ];

    public SimulatedMethod? Method(string name)
    {
        foreach (var method in Methods)
        {
            if (method.Name == name)
            {
                return method;
            }
        }

        return null;
    }
}
