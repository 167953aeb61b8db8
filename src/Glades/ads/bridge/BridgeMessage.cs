namespace Glades.Ads.Bridge;

/// <summary>One message from the Android side: the object it is addressed to, the method to run there and at most one text.</summary>
public readonly record struct BridgeMessage(string ObjectName, string Method, string? Text);

/// <summary>
/// A component that answers bridge messages from a table of its own instead of by method name.
/// Returns whether it had an entry for the method.
/// </summary>
public interface IBridgeMessageReceiver
{
    bool ReceiveBridgeMessage(string method, string? text);
}
