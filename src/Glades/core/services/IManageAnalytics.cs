using Glades.Content;

namespace Glades.Core;

/// <summary>The analytics events the match, the saves, the end screen and the placement cursor send; none has a result.</summary>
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

    void LevelSaved()
    {
    }

    void LevelLoaded()
    {
    }

    /// <summary>A kind bought with the placement cursor at the pointer's world position (thousandths of a display unit).</summary>
    void ThingTrained(ThingType kind, float x, float y)
    {
    }
}
