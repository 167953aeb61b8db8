using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>A monster-hunt scenario: the boss kind, the map size of its matches and the terrain of the boss circle.</summary>
public sealed class MonsterHuntType
{
    public int id;
    public string name;
    public string technicalName = "";
    public string description = "";
    public ThingType thingType;
    public int count = 1;

    /// <summary>Index into the match controller's map-size table.</summary>
    public int mapSizeNr;
    public int locked = 0;
    public int completed = 0;

    /// <summary>Terrain given to the boss circle; null keeps the terrain the map generator drew.</summary>
    public TerrainType? terrainType;
    public Sprite? sprite;
    public Color32 color = Color32.White;

    public MonsterHuntType(int tid, ThingType tthingType, int tmapSizeNr, string tname)
    {
        id = tid;
        thingType = tthingType;
        mapSizeNr = tmapSizeNr;
        name = tname;
    }
}
