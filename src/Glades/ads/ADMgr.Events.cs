namespace Glades.Ads;

/// <summary>A handler of an advert event: the network-and-slot code and the adapter's message.</summary>
public delegate void ADEventHandler(EADSDKType code, string message);

/// <summary>
/// The seven advert events. Handlers run at once, in the order of subscription, on the thread that
/// raises them; a trigger without subscribers does nothing. Subscribing swaps the handler list by
/// compare-and-swap (the language's own event accessors).
/// </summary>
public sealed partial class ADMgr
{
    public event ADEventHandler? OnADLoadOk;

    public event ADEventHandler? OnADLoadFail;

    public event ADEventHandler? OnADShow;

    public event ADEventHandler? OnADClose;

    public event ADEventHandler? OnADComplete;

    public event ADEventHandler? OnADClicked;

    public event ADEventHandler? OnADSkiped;

    public void TriggerADLoadOk(EADSDKType code, string message) => OnADLoadOk?.Invoke(code, message);

    public void TriggerADLoadFail(EADSDKType code, string message) => OnADLoadFail?.Invoke(code, message);

    public void TriggerADShow(EADSDKType code, string message) => OnADShow?.Invoke(code, message);

    public void TriggerADClose(EADSDKType code, string message) => OnADClose?.Invoke(code, message);

    public void TriggerADComplete(EADSDKType code, string message) => OnADComplete?.Invoke(code, message);

    public void TriggerADClicked(EADSDKType code, string message) => OnADClicked?.Invoke(code, message);

    public void TriggerADSkiped(EADSDKType code, string message) => OnADSkiped?.Invoke(code, message);
}
