namespace Glades.Core;

/// <summary>The analytics events the match core sends.</summary>
public interface IManageAnalytics
{
    void LevelStart();

    void LevelWon();

    void LevelLost();

    /// <summary>The player abandoned an undecided match.</summary>
    void LevelQuitted()
    {
    }

    void TechResearched(int techTypeId);
}
