using Glades.Platform;

namespace Glades.Core;

/// <summary>What an applied debug-power order does to the world: the world's factory carries it out inside the step.</summary>
public interface IDebugPowers
{
    /// <summary>The power of the number key for the player at the world point, in the circle of that index.</summary>
    void Apply(Player player, int power, V2Int point, int circleIndex);

    /// <summary>The things of a spawning cheat for the player, at its start circle.</summary>
    void Spawn(Player player, MatchCheat cheat);
}

/// <summary>A controller without a world: the power is dropped with a warning.</summary>
internal sealed class NullDebugPowers : IDebugPowers
{
    public void Apply(Player player, int power, V2Int point, int circleIndex) =>
        Log.Warning("Debug power " + power + " dropped: the match has no world");

    public void Spawn(Player player, MatchCheat cheat) =>
        Log.Warning("Cheat " + cheat + " dropped: the match has no world");
}
