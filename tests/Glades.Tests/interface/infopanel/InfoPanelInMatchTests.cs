/*
 * Drives the selection through an InterfaceRig and reads the panel's rows two frames after each
 * change. The single test walks one rig through three states in order: a first worker, a second
 * worker, then no selection.
 */
using Glades.Interface.InfoPanel;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Interface.InfoPanel;

/// <summary>The information panel of the selection in a match: only the rows that apply stay, and a new selection rebuilds them.</summary>
public class InfoPanelInMatchTests
{
    private readonly InterfaceRig rig = new();

    /// <summary>
    /// Rows with a pending destroy request are skipped, because they can still be among the
    /// column's children.
    /// </summary>
    private List<int> RowTypes(string column) =>
        [.. rig.Ui.statsBackObject!.FindChild(column)!.Children.Where(c => !c.IsDestroyRequested).Select(c => c.GetComponent<StatsRow>()!.type)];

    [Fact]
    public void ASelectedWorkerShowsItsApplicableRowsAndASecondWorkerGetsNewOnes()
    {
        var workers = rig.Local.things.Where(t => t.thingType?.id == 0).ToList();
        rig.Ui.SelectOne(workers[0]);
        rig.Frame(2);

        var first = RowTypes("StatsColumn1");
        Assert.Contains(1, first);
        Assert.DoesNotContain(0, first);
        Assert.Contains(103, RowTypes("StatsColumn2"));
        // Copied to a list before the next selection, so the old row objects can be compared with
        // the new children.
        var rows = rig.Ui.statsBackObject!.FindChild("StatsColumn1")!.Children.ToList();

        rig.Ui.SelectOne(workers[1]);
        rig.Frame(2);
        Assert.DoesNotContain(rig.Ui.statsBackObject!.FindChild("StatsColumn1")!.Children, rows.Contains);

        rig.Ui.SelectRemoveAllOrder();
        rig.Frame(2);
        Assert.Empty(RowTypes("StatsColumn1"));
    }
}
