using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// Loads pictures by path under "img/": single pictures with a fallback, numbered frame series
/// that end at their first missing frame, and every picture of a folder.
/// </summary>
public sealed class SpriteLoader
{
    public const int UniformFrameCount = 20;

    private readonly ISpriteSource source;

    public SpriteLoader(ISpriteSource source)
    {
        this.source = source;
    }

    /// <summary>The picture at "img/" + <paramref name="filePath"/>, or <paramref name="defaultSprite"/> when there is none.</summary>
    public Sprite? LoadImg(string filePath, Sprite? defaultSprite, float pivotX, float pivotY) =>
        source.TryGet(SizeTableSpriteSource.Root + filePath, pivotX, pivotY) ?? defaultSprite;

    /// <summary>
    /// Frames type_0000 + 0, 1, … (under <paramref name="folder"/> when it is not empty), at most
    /// <paramref name="numberOfFrames"/>, stopping at the first that does not load; null when frame 0 is missing.
    /// </summary>
    public List<Sprite>? LoadListOfSprites(string folder, string type, float pivotX, float pivotY, int nrOfLeadingZeros, int numberOfFrames)
    {
        var baseName = (folder.Length == 0 ? type : folder + "/" + type) + "_" + new string('0', Math.Clamp(nrOfLeadingZeros, 0, 16));
        List<Sprite>? frames = null;
        for (var i = 0; i < numberOfFrames; i++)
        {
            var s = LoadImg(baseName + i.ToString(System.Globalization.CultureInfo.InvariantCulture), null, pivotX, pivotY);
            if (s == null)
            {
                break;
            }

            (frames ??= []).Add(s);
        }

        return frames;
    }

    /// <summary>Every picture stored directly under "img/" + <paramref name="filePath"/>, in name order; never null.</summary>
    public List<Sprite> LoadImgResourcesAll(string filePath, float pivotX, float pivotY)
    {
        var list = new List<Sprite>();
        foreach (var path in source.ListFolder(SizeTableSpriteSource.Root + filePath))
        {
            if (source.TryGet(path, pivotX, pivotY) is { } s)
            {
                list.Add(s);
            }
        }

        return list;
    }

    /// <summary>20 frame end times: d, 2d, … 20d.</summary>
    public static List<int> CreateUniformFrameEndTimes(int frameBaseDuration)
    {
        var list = new List<int>(UniformFrameCount);
        for (var i = 1; i <= UniformFrameCount; i++)
        {
            list.Add(frameBaseDuration * i);
        }

        return list;
    }
}
