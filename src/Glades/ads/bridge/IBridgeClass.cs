namespace Glades.Ads.Bridge;

/// <summary>
/// A handle of one Android bridge class, obtained by one adapter object. The bridge's static methods
/// are called by name; what the Android side sends back arrives later as messages addressed to the
/// holder's object name (<see cref="BridgeMessageBus"/>). A call may throw, as a call across to the
/// Android side can; the callers guard their calls.
/// </summary>
public interface IBridgeClass
{
    /// <summary>The bridge's full class name, such as "com.ventro.xiaomiad.XiaoMiADBridge".</summary>
    string ClassName { get; }

    /// <summary>Calls a static method that returns nothing.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Calls a static method that answers yes or no.</summary>
    bool CallBool(string method, params object?[] args);
}

/// <summary>A bridge call that the Android side could not carry out (unknown method, wrong arguments).</summary>
public sealed class BridgeCallException(string message) : Exception(message);
