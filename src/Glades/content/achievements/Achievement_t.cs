/*
 * Pairs an achievement id with its texts, a reached flag and an icon; a new one starts unreached
 * and without a sprite, both left for the caller to set.
 */
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>An achievement with its texts and whether it was reached.</summary>
public sealed class Achievement_t
{
    public Achievement m_eAchievementID;
    public string m_strName;
    public string m_strDescription;
    public bool m_bAchieved;
    public Sprite? sprite;

    public Achievement_t(Achievement achievementID, string name, string description)
    {
        m_eAchievementID = achievementID;
        m_strName = name;
        m_strDescription = description;
        m_bAchieved = false;
    }
}
