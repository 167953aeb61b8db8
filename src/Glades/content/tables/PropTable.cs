using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Builds the prop kinds: each primary terrain owns a block of one kind per category, every terrain of
/// the same sprite set shows the block, and each terrain gets one kind per category in its prop lists.
/// </summary>
public static class PropTable
{
    /// <summary>The prop kinds, one block per primary terrain of <paramref name="data"/>.</summary>
    public static List<PropType> CreatePropTypes(PropFile data, IReadOnlyList<TerrainType> terrains)
    {
        var categories = ContentJson.RowsById(data.categories, c => c.category, "props.json categories");
        var primaries = (data.primaryTerrains ?? []).Where(p => p != null).Select(p => p!).ToList();
        var count = primaries.Count * categories.Count;
        var props = new List<PropType>(count);
        for (var i = 0; i < count; i++)
        {
            props.Add(new PropType(i));
        }

        foreach (var p in primaries)
        {
            if (p.terrain < 0 || p.terrain >= terrains.Count || p.firstPropId < 0 || p.firstPropId + categories.Count > count)
            {
                Log.Error($"Content: props.json names terrain {p.terrain} with first prop {p.firstPropId}, outside the tables; left out");
                continue;
            }

            CreatePropTypesForPrimaryTerrainType(props, terrains[p.terrain], p.firstPropId, categories.Count);
        }

        foreach (var prop in props)
        {
            if (prop.terrainTypes.Count == 0)
            {
                continue;
            }

            var set = prop.terrainTypes[0].technicalName;
            foreach (var t in terrains)
            {
                if (t.technicalName == set && !prop.terrainTypes.Contains(t))
                {
                    prop.terrainTypes.Add(t);
                }
            }
        }

        foreach (var prop in props)
        {
            if (prop.terrainTypes.Count == 0)
            {
                continue;
            }

            prop.mainFolderName = prop.terrainTypes[0].technicalName;
            var category = categories.Find(c => c.category == prop.category);
            if (category != null)
            {
                prop.technicalName = category.technicalName;
                prop.sortingLayerName = category.sortingLayerName;
            }

            prop.pivotX = 0.5f;
            prop.pivotY = 0.5f;
        }

        return props;
    }

    /// <summary>Gives prop kinds <paramref name="first"/> onward the primary terrain and their category by position.</summary>
    public static void CreatePropTypesForPrimaryTerrainType(List<PropType> props, TerrainType tterrainType, int first, int categoryCount = 6)
    {
        for (var count = 0; count < categoryCount; count++)
        {
            props[first + count].terrainTypes.Add(tterrainType);
            props[first + count].category = count;
        }
    }

    /// <summary>Files every prop kind into the list of its category in each terrain that shows it.</summary>
    public static void UpdateTerrainTypeMiscAutomaticValues(IReadOnlyList<PropType> props)
    {
        foreach (var prop in props)
        {
            foreach (var t in prop.terrainTypes)
            {
                t.PropList(prop.category)?.Add(prop);
            }
        }
    }
}
