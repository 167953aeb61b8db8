using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>
    /// A gift order's things: one after another through the factory at the point, in the circle,
    /// for the player, each on a free spot near the point and without a price. Only a circle the
    /// player owns takes them.
    /// </summary>
    void IGenerateMap.PlaceGift(int xx, int yy, ThingType tthingType, int count, int circleIndex, Player tplayer)
    {
        var tcircle = general != null && circleIndex >= 0 && circleIndex < general.circles.Count ? general.circles[circleIndex] : null;
        if (tcircle == null || !ReferenceEquals(tcircle.owner, tplayer))
        {
            Log.Warning("Gift of " + count + " " + tthingType.technicalName + " dropped: circle " + circleIndex + " is not the player's");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            CreateThing(xx, yy, tthingType, tcircle, tplayer, null, 0, 0, 0, 0);
        }
    }
}
