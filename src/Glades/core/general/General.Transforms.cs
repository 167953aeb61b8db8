using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>The transforms of <paramref name="trans"/> and all its descendants, itself first, then depth first, whose object carries the tag.</summary>
    public static List<Transform> GetChildrenTransformsWithTag(Transform trans, string ttag)
    {
        var found = new List<Transform>();
        CollectWithTag(trans.GameObject, ttag, found);
        return found;
    }

    private static void CollectWithTag(GameObject obj, string ttag, List<Transform> found)
    {
        if (obj.Tag == ttag)
        {
            found.Add(obj.Transform);
        }

        foreach (var child in obj.Children)
        {
            CollectWithTag(child, ttag, found);
        }
    }
}
