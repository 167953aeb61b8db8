using Glades.Core;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// A kind of decorative prop: one category (0 spots, 1 ultra-common, 2 common, 3 common standing, 4 rare,
/// 5 rare standing) of one terrain sprite set. The sprite import fills the pictures and their sizes.
/// </summary>
public sealed class PropType
{
    public int id;
    public string name = "A prop";
    public string technicalName = "";
    public List<TerrainType> terrainTypes = [];
    public int category = 0;
    public string mainFolderName = "";
    public string sortingLayerName = "Terrain";
    public int sortingOrder = 0;
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;
    public List<Sprite> sprites = [];

    /// <summary>Pixel width and height of each sprite, in the order of <see cref="sprites"/>.</summary>
    public List<V2Int> dimensions = [];
    public List<int> radiuses = [];

    public PropType(int tid) => id = tid;
}
