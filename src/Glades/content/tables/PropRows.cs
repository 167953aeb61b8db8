namespace Glades.Content;

/// <summary>
/// "props.json": the primary terrain of each sprite set with the first id of its block of prop kinds, and
/// the six categories with the key and drawing layer of their kinds.
/// </summary>
public sealed class PropFile
{
    public const string FileName = "props.json";

    public List<PrimaryTerrainRow?>? primaryTerrains;
    public List<PropCategoryRow?>? categories;
}

public sealed class PrimaryTerrainRow
{
    public int terrain = -1;
    public int firstPropId = -1;
}

public sealed class PropCategoryRow
{
    public int category = -1;
    public string technicalName = "";
    public string sortingLayerName = "Terrain";
}
