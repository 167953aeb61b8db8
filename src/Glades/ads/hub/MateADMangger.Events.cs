/*
 * Turns a bridge message, given as a name and a text, into one hub event plus log lines.
 * ReceiveBridgeMessage finds the name in the static Relays table, prepares the text as the row
 * asks and pulls the row's trigger, which runs the event's subscribers before it returns. The
 * hub's log handlers are ordinary subscribers, wired when the hub starts and unwired when it is
 * destroyed, so a message relayed before the start writes just its own line.
 */
using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Hub;

/// <summary>
/// The hub's twelve events, their triggers, the relay of the bridge's callback messages and the log
/// handlers. Each callback raises its event and then writes its own log line (the initialisation
/// result writes it first), so every callback yields the log handler's line and its own.
/// </summary>
public sealed partial class MateADMangger : IBridgeMessageReceiver
{
    /// <summary>How a callback's text reaches its event.</summary>
    private enum Passed
    {
        /// <summary>The callback's text, empty when none.</summary>
        Argument,

        /// <summary>An empty text, whatever the callback carried.</summary>
        Empty,

        /// <summary>"初始化" followed by the callback's text.</summary>
        InitPrefixed,
    }

    /// <summary>One callback message: the trigger it pulls, the text it passes, and its own log line's fixed text.</summary>
    private readonly record struct Relay(string Message, Action<MateADMangger, string> Trigger, Passed Passed, string LogText);

    /// <summary>
    /// The table is shared by all hubs, so its lambdas capture nothing and take the hub as an
    /// argument. A lookup takes the first row whose name matches exactly, case included, so a
    /// second row of the same name would never run. The InitResult row leaves its log text empty
    /// because its branch logs the bare argument.
    /// </summary>
    private static readonly Relay[] Relays =
    [
        new("InitResult", (h, t) => h.TriggerADLoadOk(t), Passed.InitPrefixed, ""),
        new("MetaAdVideoAdComplete", (h, t) => h.TriggerADComplete(t), Passed.Argument, "播放完成"),
        new("MetaAdVideoAdClosed", (h, t) => h.TriggerADClose(t), Passed.Argument, "播放点击跳过"),
        new("SendStimulate", (h, t) => h.TriggerADStimulate(t), Passed.Empty, "发放激励奖励"),
        new("MetaAdVideoAdShow", (h, t) => h.TriggerADShow(t), Passed.Empty, "播放成功"),
        new("MetaAdVideoAdFailed", (h, t) => h.TriggerADLoadFail(t), Passed.Empty, "播放失败"),
        new("MetaAdVideoAdClick", (h, t) => h.TriggerADClicked(t), Passed.Empty, "点击广告"),
        new("BannerADShow", (h, t) => h.TriggerBannerShow(t), Passed.Empty, "播放成功Banner"),
        new("BannerFiled", (h, t) => h.TriggerBannerLoadFail(t), Passed.Empty, "播放失败Banner"),
        new("BannerClick", (h, t) => h.TriggerBannerClicked(t), Passed.Empty, "Banner点击"),
        new("BannerClose", (h, t) => h.TriggerBannerClose(t), Passed.Empty, "Banner关闭"),
    ];

    /// <summary>
    /// Raised for the bridge's InitResult, so it reports the initialisation result, with "初始化" in
    /// front of the text, and not a loaded advert.
    /// </summary>
    public event Action<string>? OnADLoadOk;

    /// <summary>
    /// The relay passes an empty text, so a subscriber learns that playing failed but not why; the
    /// bridge's text goes to the relay's own log line.
    /// </summary>
    public event Action<string>? OnADLoadFail;

    public event Action<string>? OnADShow;

    public event Action<string>? OnADClose;

    public event Action<string>? OnADComplete;

    public event Action<string>? OnADClicked;

    /// <summary>Nothing raises it but its trigger.</summary>
    public event Action<string>? OnADSkiped;

    public event Action<string>? OnADSendStimulate;

    public event Action<string>? OnBannerLoadFail;

    public event Action<string>? OnBannerShow;

    public event Action<string>? OnBannerClose;

    public event Action<string>? OnBannerClicked;

    /// <summary>The callback messages the hub answers, in the order of its relay table.</summary>
    public static IEnumerable<string> CallbackMessages => Relays.Select(r => r.Message);

    /// <summary>
    /// Like the other triggers, it does nothing without subscribers, and an exception from a
    /// subscriber passes through to the caller, skipping the subscribers after it.
    /// </summary>
    public void TriggerADLoadOk(string message) => OnADLoadOk?.Invoke(message);

    public void TriggerADLoadFail(string message) => OnADLoadFail?.Invoke(message);

    public void TriggerADShow(string message) => OnADShow?.Invoke(message);

    public void TriggerADClose(string message) => OnADClose?.Invoke(message);

    public void TriggerADComplete(string message) => OnADComplete?.Invoke(message);

    public void TriggerADClicked(string message) => OnADClicked?.Invoke(message);

    public void TriggerADSkiped(string message) => OnADSkiped?.Invoke(message);

    public void TriggerADStimulate(string message) => OnADSendStimulate?.Invoke(message);

    public void TriggerBannerLoadFail(string message) => OnBannerLoadFail?.Invoke(message);

    public void TriggerBannerShow(string message) => OnBannerShow?.Invoke(message);

    public void TriggerBannerClose(string message) => OnBannerClose?.Invoke(message);

    public void TriggerBannerClicked(string message) => OnBannerClicked?.Invoke(message);

    /// <summary>
    /// Returns false for a name outside the table, with no event and no log line; a null text
    /// counts as empty.
    /// </summary>
    public bool ReceiveBridgeMessage(string method, string? text)
    {
        var index = Array.FindIndex(Relays, r => r.Message == method);
        if (index < 0)
        {
            return false;
        }

        var relay = Relays[index];
        var argument = text ?? "";
        if (relay.Passed == Passed.InitPrefixed)
        {
            // With "ok", this writes "ok", then subscribers receive "初始化ok", which the log handler
            // writes unchanged.
            Log.Info(argument);
            relay.Trigger(this, "初始化" + argument);
            return true;
        }

        // For MetaAdVideoAdFailed with "timeout", subscribers receive "", so the log handler
        // writes "播放失败"; the line after then writes "播放失败timeout". If a subscriber throws, that
        // second line is not written.
        relay.Trigger(this, relay.Passed == Passed.Argument ? argument : "");
        Log.Info(relay.LogText + argument);
        return true;
    }

    /// <summary>
    /// Taking the event by reference works because inside its own class a field-like event is a
    /// plain delegate field. Removing the last handler leaves null, which the triggers accept.
    /// </summary>
    private static void Wire(ref Action<string>? handlers, Action<string> handler, bool subscribe) =>
        handlers = subscribe ? handlers + handler : handlers - handler;

    /// <summary>
    /// Subscribing twice would double the handlers' lines. Unsubscribing works with freshly made
    /// delegates because they compare by target and method, and removing an absent handler changes
    /// nothing.
    /// </summary>
    private void WireLogHandlers(bool subscribe)
    {
        Wire(ref OnADLoadOk, ListenerInitResult, subscribe);
        Wire(ref OnADLoadFail, ListenerMetaAdVideoAdFailed, subscribe);
        Wire(ref OnADShow, ListenerMetaAdVideoAdShow, subscribe);
        Wire(ref OnADClose, ListenerMetaAdVideoAdClosed, subscribe);
        // A skip shares the close handler, so both events write the same log text.
        Wire(ref OnADSkiped, ListenerMetaAdVideoAdClosed, subscribe);
        Wire(ref OnADComplete, ListenerMetaAdVideoAdComplete, subscribe);
        Wire(ref OnADClicked, ListenerMetaAdVideoAdClick, subscribe);
        Wire(ref OnADSendStimulate, ListenerSendStimulate, subscribe);
        Wire(ref OnBannerLoadFail, ListenerBannerFiled, subscribe);
        Wire(ref OnBannerShow, ListenerBannerADShow, subscribe);
        Wire(ref OnBannerClose, ListenerBannerClose, subscribe);
        Wire(ref OnBannerClicked, ListenerBannerClick, subscribe);
    }

    private void ListenerInitResult(string message) => Log.Info(message);

    private void ListenerMetaAdVideoAdComplete(string message) => Log.Info("播放完成" + message);

    private void ListenerMetaAdVideoAdClosed(string message) => Log.Info("播放点击跳过" + message);

    private void ListenerSendStimulate(string message) => Log.Info("发放激励奖励" + message);

    private void ListenerMetaAdVideoAdShow(string message) => Log.Info("播放成功" + message);

    private void ListenerMetaAdVideoAdFailed(string message) => Log.Info("播放失败" + message);

    private void ListenerMetaAdVideoAdClick(string message) => Log.Info("点击广告" + message);

    private void ListenerBannerADShow(string message) => Log.Info("播放成功Banner" + message);

    private void ListenerBannerFiled(string message) => Log.Info("播放失败Banner" + message);

    private void ListenerBannerClick(string message) => Log.Info("Banner点击" + message);

    private void ListenerBannerClose(string message) => Log.Info("Banner关闭" + message);
}
