using Glades.Content;
using Glades.World;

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

    /// <summary>
    /// Buys one thing of the kind for the player at the point in the circle of that index, on the
    /// wall point of that direction (-1 for none): tests the circle's buy validity and the price
    /// again, creates the thing and charges the price. Refuses (with its log line) what it cannot buy.
    /// </summary>
    void Buy(int xx, int yy, ThingType tthingType, int circleIndex, int wallPointDirection, Player tplayer)
    {
    }

    /// <summary>
    /// Places <paramref name="count"/> things of the kind for the player, free of charge, each on a
    /// free spot near the point in the circle of that index, which must be the player's. Refuses
    /// (with its log line) a circle that is not.
    /// </summary>
    void PlaceGift(int xx, int yy, ThingType tthingType, int count, int circleIndex, Player tplayer) =>
        Glades.Platform.Log.Warning("Gift of " + count + " " + tthingType.technicalName + " dropped: the match has no world");

    /// <summary>Creates the thing of a queued request and applies the request's extras.</summary>
    void CreateThingFromRequest(CreateThingRequest crt)
    {
    }
}
