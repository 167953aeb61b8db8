using System.Globalization;

namespace Glades.Menus;

/// <summary>The end screen's numbers: the count-up, the rank of a score and the line count of a column.</summary>
public static class EndScreenRules
{
    /// <summary>The count-up fraction when the screen opens.</summary>
    public const float TweenStart = 0.01f;

    /// <summary>The fraction from which the count-up finishes and the scores are stored.</summary>
    public const float TweenFinish = 0.98f;

    /// <summary>The share of what is left that each frame counts up.</summary>
    public const float TweenRate = 0.02f;

    /// <summary>Scores up to this give the first rank.</summary>
    public const int RankFreeScore = 80;

    /// <summary>The exponent of the rank's root, as the single-precision number it is.</summary>
    public const float RankExponent = 0.33333334f;

    /// <summary>The fraction after one more frame of count-up.</summary>
    public static float Next(float tween) => tween >= 1f ? 1f : tween + ((1f - tween) * TweenRate);

    /// <summary>A stored count shown at the fraction: rounded to the nearest whole number, halves to the even one.</summary>
    public static int CountedUp(int count, float tween) => (int)MathF.Round(tween * count, MidpointRounding.ToEven);

    /// <summary>
    /// The rank index of a score among <paramref name="rankCount"/> ranks: 0 up to 80, else the first j
    /// with (score − 80)^0.33333334 ≤ j in single precision. A score beyond every rank gets the last
    /// rank (the top rank belongs to the highest scores, not the first rank).
    /// </summary>
    public static int RankIndex(int tscore, int rankCount)
    {
        if (tscore <= RankFreeScore || rankCount <= 0)
        {
            return 0;
        }

        var root = MathF.Pow(tscore - RankFreeScore, RankExponent);
        for (var j = 0; j < rankCount; j++)
        {
            if (root <= j)
            {
                return j;
            }
        }

        return rankCount - 1;
    }

    /// <summary>
    /// The rank's number as the player reads it: the first rank is rank 1, so no line reads "rank 0"
    /// while the score is still counted up from nothing.
    /// </summary>
    public static int RankNumber(int rankIndex) => rankIndex + 1;

    /// <summary>A match's length as a clock reads it: "0:06" and "12:34" under an hour, "1:02:03" from an hour on.</summary>
    public static string MatchTime(int levelDurationMs)
    {
        var seconds = Math.Max(0, levelDurationMs) / 1000;
        var (hours, minutes) = (seconds / 3600, seconds / 60 % 60);
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{minutes:00}:{seconds % 60:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds % 60:00}");
    }

    /// <summary>The parts that splitting at line feeds gives: a text ending with a line feed counts one more.</summary>
    public static int NumberOfLines(string text) => text.Split('\n').Length;
}
