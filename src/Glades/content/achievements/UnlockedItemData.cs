using Glades.Core;

namespace Glades.Content;

/// <summary>One item unlocked since the unlock cards were last shown; exactly one of the first five fields names it.</summary>
public sealed class UnlockedItemData
{
    public int mapsizeId = -1;
    public int difficultyLevelId = -1;
    public int aiDifficultyLevelId = -1;
    public MonsterHuntType? monsterHuntType;
    public Race? race;
    public Achievement achievement = Achievement.PROVINCIAL_EXPANDER;

    /// <summary>True when the record names a map size, difficulty, computer difficulty, race or hunt.</summary>
    public bool NamesAnItem => mapsizeId >= 0 || difficultyLevelId >= 0 || aiDifficultyLevelId >= 0 || monsterHuntType != null || race != null;
}
