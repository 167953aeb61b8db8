/*
 * Fills a column by creating one StatsRow per type number, in array order, and empties it by
 * destroying the column's children. Each row builds its text while being created and destroys
 * itself if it is empty, so Fill needs no knowledge of which rows apply. Show only adds rows, so
 * Clear has to run on a column before it is filled for another thing.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Interface.InfoPanel;

/// <summary>Fills and empties the two stats columns of the information panel.</summary>
public static class InfoPanelRows
{
    /// <summary>Every row type of each column in order; the empty ones remove themselves at once.</summary>
    public static void Show(GameObject? column1, GameObject? column2, Thing thing, ManageContent content, PhraseTable phrases, Func<int> levelDuration)
    {
        Fill(column1, StatsRowTexts.Column1, thing, content, phrases, levelDuration);
        Fill(column2, StatsRowTexts.Column2, thing, content, phrases, levelDuration);
    }

    public static void Clear(GameObject? column)
    {
        if (column == null)
        {
            return;
        }

        foreach (var child in column.Children)
        {
            child.Destroy();
        }
    }

    private static void Fill(GameObject? column, int[] types, Thing thing, ManageContent content, PhraseTable phrases, Func<int> levelDuration)
    {
        if (column == null)
        {
            return;
        }

        if (column.GetComponent<UiVerticalLayoutGroup>() == null)
        {
            // Added once and reused by later fills, as Clear removes only children. Child height
            // stays uncontrolled because StatsRow sets its own when text wraps.
            var layout = column.AddComponent<UiVerticalLayoutGroup>();
            (layout.ControlChildWidth, layout.ControlChildHeight, layout.Spacing) = (true, false, 1f);
        }

        foreach (var type in types)
        {
            StatsRow.Create(column, thing, type, content, phrases, levelDuration);
        }
    }
}
