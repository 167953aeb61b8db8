namespace Glades.Core;

/// <summary>What the match controller asks of the map generator and world-object factory.</summary>
public interface IGenerateMap
{
    /// <summary>Generates a new map from the controller's generator; a repeated call draws another map.</summary>
    void GenerationProcess();

    /// <summary>1 when slot 4 can reach every circle from the first one, else 0.</summary>
    int ValidatePathing();

    /// <summary>Destroys every world object of the match and empties the registries.</summary>
    void RemoveAllGameObjects();

    /// <summary>Every existing circle resets its ambient sound for the given sound setting (0 silences it).</summary>
    void ResetCircleSounds(int soundSetting);
}
