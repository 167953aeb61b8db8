using Glades.Platform;

namespace Glades.Core;

/// <summary>What an applied debug-power order does to the world: the world's factory carries it out inside the step.</summary>
public interface IDebugPowers
{
    /// <summary>The power of the number key for the player at the world point, in the circle of that index.</summary>
    void Apply(Player player, int power, V2Int point, int circleIndex);
}

/// <summary>A controller without a world: the power is dropped with a warning.</summary>
internal sealed class NullDebugPowers : IDebugPowers
{
    public void Apply(Player player, int power, V2Int point, int circleIndex) =>
        Log.Warning("Debug power " + power + " dropped: the match has no world");
}
