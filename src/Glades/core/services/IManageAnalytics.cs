namespace Glades.Core;

/// <summary>The analytics events the match core sends.</summary>
public interface IManageAnalytics
{
    void LevelStart();

    void LevelWon();

    void LevelLost();

    void TechResearched(int techTypeId);
}
