using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The factory's side of map generation: the match start's calls and the save loader's circle and
/// connection calls go to <see cref="MapGeneration"/>, which asks the factory for the starting things.
/// </summary>
public sealed partial class GenerateMap : IMapGenerationWorld
{
    private MapGeneration? mapGeneration;

    /// <summary>The generator of this factory's match; none before the match controller is wired.</summary>
    public MapGeneration? Generation
    {
        get
        {
            if (mapGeneration == null && general != null)
            {
                mapGeneration = new MapGeneration(general, this);
            }

            return mapGeneration;
        }
    }

    public void GenerationProcess()
    {
        var generation = Generation;
        if (generation == null)
        {
            Log.Error("GenerateMap: no match controller; no map generated");
            return;
        }

        generation.GenerationProcess();
        mapWidth = generation.mapWidth;
        mapHeight = generation.mapHeight;
        maxDistanceBetweenConnectedCircles = generation.maxDistanceBetweenConnectedCircles;
    }

    public int ValidatePathing()
    {
        var generation = Generation;
        if (generation == null)
        {
            Log.Error("GenerateMap: no match controller; the map counts as unreachable");
            return 0;
        }

        return generation.ValidatePathing();
    }

    void IMapGenerationWorld.CreateThing(int xx, int yy, ThingType kind, Circle circle, Player owner) =>
        CreateThing(xx, yy, kind, circle, owner, null, 0, 0, 0, 0);

    void IMapGenerationWorld.CreateWallsAndReplaceLowerValueWalls(Circle circle, int playerId, int wallKindId)
    {
        var kinds = general?.manageContent.thingTypes;
        var kind = kinds != null && wallKindId >= 0 && wallKindId < kinds.Count ? kinds[wallKindId] : null;
        if (kind == null || kind.IsEmptySlot)
        {
            Log.Warning("Map generation walls: no wall kind " + wallKindId + "; circle " + circle.id + " stays without walls");
            return;
        }

        circle.CreateWallsAndReplaceLowerValueWalls(playerId, kind);
    }

    void IMapGenerationWorld.CameraToCircle(Circle? circle)
    {
        if (circle != null)
        {
            general?.services.cameraMoves.ToV2Int(circle.currentPos);
        }
    }
}
