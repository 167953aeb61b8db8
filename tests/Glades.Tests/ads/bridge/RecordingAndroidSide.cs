using Glades.Ads.Bridge;

namespace Glades.Tests.Ads.Bridge;

/// <summary>An Android side whose bridge classes record their calls and answer cache tests as told.</summary>
public sealed class RecordingAndroidSide : IAndroidSide
{
    public readonly List<string> calls = [];
    public readonly List<string> missing = [];
    public bool cached;

    /// <summary>A call to this method throws, as a call across to the Android side can.</summary>
    public string? throwing;

    /// <summary>The current activity; null stands for a player without one.</summary>
    public object? activity = "activity";

    public object? CurrentActivity => activity;

    public BridgeMessageBus Messages { get; } = new();

    public IBridgeClass? FindClass(string className, string holder) => missing.Contains(className) ? null : new Handle(this, className, holder);

    public void Frame(double realSeconds)
    {
    }

    private sealed class Handle(RecordingAndroidSide side, string className, string holder) : IBridgeClass
    {
        public string ClassName => className;

        public void Call(string method, params object?[] args) => Record(method, args);

        public bool CallBool(string method, params object?[] args)
        {
            Record(method, args);
            return side.cached;
        }

        private void Record(string method, object?[] args)
        {
            side.calls.Add($"{holder}:{method}({string.Join(",", args)})");
            if (method == side.throwing)
            {
                throw new BridgeCallException("bridge fault in " + method);
            }
        }
    }
}
