using Glades.Platform;

namespace Glades.Ads.Bridge;

/// <summary>
/// The messages that the Android side sends to objects by name. Posting only queues: a message
/// never runs inside the bridge call that caused it. <see cref="Deliver"/> runs once per frame on
/// the main loop and hands over, in the order posted, the messages that were queued when it began;
/// those posted while it runs (a handler that calls a bridge again) wait for the next frame. A
/// message for an object that does not exist, or that no component of it answers, is logged and dropped.
/// </summary>
public sealed class BridgeMessageBus
{
    private List<BridgeMessage> queued = [];
    private List<BridgeMessage> delivering = [];

    /// <summary>The messages waiting for the next delivery.</summary>
    public IReadOnlyList<BridgeMessage> Pending => queued;

    public void Post(string objectName, string method, string? text = null) => queued.Add(new BridgeMessage(objectName, method, text));

    /// <summary>Delivers the queued messages to the first active object of each addressed name in <paramref name="scene"/>.</summary>
    public void Deliver(Scene scene)
    {
        if (queued.Count == 0)
        {
            return;
        }

        (delivering, queued) = (queued, delivering);
        try
        {
            foreach (var message in delivering)
            {
                DeliverOne(scene, message);
            }
        }
        finally
        {
            delivering.Clear();
        }
    }

    private static void DeliverOne(Scene scene, BridgeMessage message)
    {
        var target = scene.Find(message.ObjectName);
        if (target == null)
        {
            Log.Warning($"Bridge message {message.Method} for '{message.ObjectName}': no such object; dropped.");
            return;
        }

        if (!ReachesReceiver(target, message) && !target.SendMessage(message.Method, message.Text))
        {
            Log.Warning($"Bridge message {message.Method} for '{message.ObjectName}': no handler of that name; dropped.");
        }
    }

    private static bool ReachesReceiver(GameObject target, BridgeMessage message)
    {
        var any = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not IBridgeMessageReceiver receiver || component.IsDestroyed)
            {
                continue;
            }

            try
            {
                any |= receiver.ReceiveBridgeMessage(message.Method, message.Text);
            }
            catch (Exception e)
            {
                any = true;
                Log.Error($"Bridge message {message.Method} on '{message.ObjectName}' failed: {e}");
            }
        }

        return any;
    }
}
