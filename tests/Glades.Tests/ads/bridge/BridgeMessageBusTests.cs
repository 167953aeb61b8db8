/*
 * Checks how messages from the Android side reach scene components: Post only queues, and Deliver
 * finds the named object and hands the message over. TableReceiver and EchoReceiver take messages
 * through IBridgeMessageReceiver, while NamedHandlers has plain methods that must be found by
 * name. Most receivers write into the shared heard list, so one comparison covers both content and
 * order across objects.
 */
using Glades.Ads.Bridge;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads.Bridge;

public sealed class BridgeMessageBusTests
{
    private readonly Scene scene = new(PlatformServices.CreateInMemory());
    private readonly BridgeMessageBus bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Messages_wait_for_the_delivery_and_arrive_in_the_order_posted_across_objects()
    {
        var first = Listener("First");
        var second = Listener("Second");

        // Posted to the object created last, so the expected order can come only from the posting
        // and not from the order of creation.
        bus.Post("Second", "Ping", "a");
        bus.Post("First", "Ping");
        bus.Post("Second", "Pong", "b");
        Assert.Empty(heard);

        bus.Deliver(scene);

        Assert.Equal(["Second.Ping(a)", "First.Ping()", "Second.Pong(b)"], heard);
        Assert.Empty(bus.Pending);
        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_message_posted_while_messages_are_delivered_waits_for_the_next_delivery()
    {
        var echo = scene.CreateObject("Echo").AddComponent<EchoReceiver>();
        (echo.bus, echo.heard) = (bus, heard);

        bus.Post("Echo", "Call");
        // Echo posts "Answer" from inside its handler. It has to stay queued until the next call,
        // otherwise a handler that answers itself could keep one delivery running without end.
        bus.Deliver(scene);
        Assert.Equal(["Echo.Call"], heard);
        Assert.Single(bus.Pending);

        bus.Deliver(scene);
        Assert.Equal(["Echo.Call", "Echo.Answer"], heard);
    }

    [Fact]
    public void Messages_for_unknown_objects_or_unknown_names_are_dropped_with_a_warning_and_the_rest_arrive()
    {
        Listener("Known");
        using var log = Log.Capture();

        bus.Post("Nobody", "Ping");
        bus.Post("Known", "NoSuchHandler");
        bus.Post("Known", "Ping", "x");
        bus.Deliver(scene);

        Assert.Equal(["Known.Ping(x)"], heard);
        // One warning comes from the missing object and one from the receiver that returned false.
        // The valid message queued behind them still arrives.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("'Nobody'") && w.Contains("no such object"));
        Assert.Contains(log.Warnings, w => w.Contains("NoSuchHandler") && w.Contains("no handler"));
    }

    [Fact]
    public void A_method_reached_by_name_runs_without_its_text_when_it_takes_none()
    {
        // This component does not implement IBridgeMessageReceiver, so the bus has to find its
        // methods by name and fit the argument to their parameters.
        var named = scene.CreateObject("Named").AddComponent<NamedHandlers>();

        bus.Post("Named", "WithoutText", "ignored");
        bus.Post("Named", "WithText", "kept");
        bus.Deliver(scene);

        Assert.Equal(["WithoutText", "WithText(kept)"], named.heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_message_still_arrives()
    {
        Listener("Known");
        using var log = Log.Capture();

        bus.Post("Known", "Throw");
        bus.Post("Known", "Ping");
        bus.Deliver(scene);

        // The failing message is listed too, because the receiver notes it before it throws.
        Assert.Equal(["Known.Throw()", "Known.Ping()"], heard);
        Assert.Single(log.Errors);
    }

    private TableReceiver Listener(string name)
    {
        var receiver = scene.CreateObject(name).AddComponent<TableReceiver>();
        // Replaces the receiver's own list with the shared one. Without this, each object would
        // fill a separate list and the order between them would be lost.
        receiver.heard = heard;
        return receiver;
    }

    private sealed class TableReceiver : Component, IBridgeMessageReceiver
    {
        public List<string> heard = [];

        public bool ReceiveBridgeMessage(string method, string? text)
        {
            if (method is not ("Ping" or "Pong" or "Throw"))
            {
                // False tells the bus that the name is unknown, which leads to its "no handler"
                // warning.
                return false;
            }

            heard.Add($"{GameObject.Name}.{method}({text})");
            return method == "Throw" ? throw new InvalidOperationException("handler fault") : true;
        }
    }

    private sealed class EchoReceiver : Component, IBridgeMessageReceiver
    {
        public BridgeMessageBus? bus;
        public List<string> heard = [];

        public bool ReceiveBridgeMessage(string method, string? text)
        {
            heard.Add("Echo." + method);
            if (method == "Call")
            {
                bus!.Post("Echo", "Answer");
            }

            return true;
        }
    }

    private sealed class NamedHandlers : Component
    {
        public readonly List<string> heard = [];

        public void WithoutText() => heard.Add("WithoutText");

        public void WithText(string text) => heard.Add($"WithText({text})");
    }
}
