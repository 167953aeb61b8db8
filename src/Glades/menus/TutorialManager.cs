using Glades.Platform;

namespace Glades.Menus;

/// <summary>One tip of the match-start panel; the translation replaces its text.</summary>
public sealed class TutorialTip(int id, string text)
{
    /// <summary>Its index in the tutorial manager's list.</summary>
    public int id = id;

    public string text = text;
}

/// <summary>Owns the eight tutorial tips, built in English when its object is created.</summary>
public sealed class TutorialManager : Component
{
    public static readonly string[] EnglishTips =
    [
        "Zoom in and out with mouse scroll. Move around with W, A, S, D and mouse middle button.",
        "Circles with the blue flags belong to you.",
        "Double - click on your creatures to select all similar creatures in the circle.",
        "Killing enemies gives you small amounts of resources",
        "Natural resources slowly replenish.",
        "Your creatures can gain xp and levels",
        "Use fast creatures like Horse archer to lure enemies into fighting against each other",
        "Select some creatures, then press Ctrl + 1 to save that selection. Press 1 to restore the saved selection. Works with numbers from 0-9.",
    ];

    public List<TutorialTip> tutorialTips = [];

    /// <summary>Index of the tip shown last.</summary>
    public int lastShowTip;

    protected override void OnCreated() => CreateTips();

    /// <summary>Builds the tips afresh (each id is its index), so building twice never doubles them.</summary>
    public void CreateTips()
    {
        tutorialTips.Clear();
        foreach (var text in EnglishTips)
        {
            tutorialTips.Add(new TutorialTip(tutorialTips.Count, text));
        }

        lastShowTip = 0;
    }

    /// <summary>The next tip of the rotation 1, 2, …, 7, 1, …: tip 0 is never given; none while the list is empty.</summary>
    public TutorialTip? GetNextTip()
    {
        lastShowTip++;
        if (lastShowTip >= tutorialTips.Count)
        {
            lastShowTip = 1;
        }

        return lastShowTip < tutorialTips.Count ? tutorialTips[lastShowTip] : null;
    }
}
