using Glades.Things;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    /// <summary>Adds the thing to the local selection (no order); the command card follows a kind that owns a button group.</summary>
    public void SelectAdd(Thing? tthing)
    {
        if (tthing == null || selectedThings.Contains(tthing))
        {
            return;
        }

        selectedThings.Add(tthing);
        if (tthing.thingType is { ownsButtonGroup: > 0 } kind && kind.ownsButtonGroup != activeButtonsGroup)
        {
            SwitchToButtonsGroup(kind.ownsButtonGroup, tthing, 0);
        }
    }

    /// <summary>Takes the thing out of the local selection (no order).</summary>
    public void SelectRemove(Thing? tthing, int refreshButtonsGroup)
    {
        if (tthing == null)
        {
            return;
        }

        selectedThings.Remove(tthing);
        if (ReferenceEquals(lastThingToShowStatsFor, tthing))
        {
            lastThingToShowStatsFor = null;
        }

        if (refreshButtonsGroup == 1 && tthing.thingType is { ownsButtonGroup: > 0 })
        {
            RefreshButtonsGroupWithSelected();
        }

        RefreshAttackMoveModeWithSelected();
    }

    /// <summary>Empties the local selection (no order).</summary>
    public void SelectRemoveAll(int refreshButtonsGroup)
    {
        var count = selectedThings.Count;
        for (var i = 0; i < count && selectedThings.Count > 0; i++)
        {
            SelectRemove(selectedThings[0], 0);
        }

        selectedThings.Clear();
        lastThingToShowStatsFor = null;
        if (refreshButtonsGroup > 0 || activeButtonsGroup != 0)
        {
            RefreshButtonsGroupWithSelected();
        }

        RefreshAttackMoveModeWithSelected();
    }

    /// <summary>Attack-move mode stays on only while some live selected thing can attack.</summary>
    public void RefreshAttackMoveModeWithSelected()
    {
        if (!selectedThings.Exists(t => !t.IsDestroyed && t.thingType is { canAttack: > 0 }))
        {
            attackMoveModeIsActive = 0;
        }
    }

    public bool IsSelected(Thing tthing) => selectedThings.Contains(tthing);

    /// <summary>Whether the pointer rests on the thing in this frame.</summary>
    public bool IsHovered(Thing tthing) => ReferenceEquals(hoveredThing, tthing);

    /// <summary>Dead things that left the selection while the thing to take their place was still queued.</summary>
    private readonly List<Thing> awaitingSuccessor = [];

    /// <summary>
    /// Follows what the last steps did to things of this machine's selection: a thing made in the
    /// place of a selected one (a level-up's successor, a kill's gift to a selected killer) joins the
    /// selection, a successor of the local player takes its predecessor's control groups, and dead
    /// things leave the selection. One select order tells the match of the joined things.
    /// </summary>
    public void FollowTheSteps()
    {
        var g = general!;
        RunDownDoublePresses(g);
        var joined = false;
        foreach (var handOver in g.selectionHandOvers)
        {
            if (IsSelected(handOver.Source) || awaitingSuccessor.Contains(handOver.Source))
            {
                SelectAdd(handOver.Created);
                joined = true;
            }

            if (handOver.TakesControlGroups && ReferenceEquals(handOver.Created.player, LocalPlayer))
            {
                AddThingToControlGroups(handOver.Created, ListOfControlGroupsWithThing(handOver.Source));
            }
        }

        awaitingSuccessor.RemoveAll(t => !IsQueuedAsSource(g, t));
        if (selectedThings.Exists(static t => t.IsDestroyed))
        {
            foreach (var dead in selectedThings.FindAll(static t => t.IsDestroyed))
            {
                if (IsQueuedAsSource(g, dead))
                {
                    awaitingSuccessor.Add(dead);
                }

                SelectRemove(dead, 1);
            }
        }

        if (joined)
        {
            PlaySelectSound();
            SendSelection(selectedThings, 0);
        }
    }

    private static bool IsQueuedAsSource(Core.General g, Thing thing) => g.createThingRequests.Exists(r => ReferenceEquals(r.selectionSource, thing));

    /// <summary>The thing becomes the only selected one; the order replaces the synchronised selection.</summary>
    public void SelectOne(Thing? tthing)
    {
        if (tthing == null)
        {
            return;
        }

        SelectRemoveAll(0);
        PlaySelectSound();
        SelectAdd(tthing);
        SendSelection(selectedThings, 0);
    }

    /// <summary>The thing joins the selection; the order replaces the synchronised selection with the whole local one.</summary>
    public void SelectOneMore(Thing? tthing)
    {
        if (tthing == null)
        {
            return;
        }

        PlaySelectSound();
        SelectAdd(tthing);
        SendSelection(selectedThings, 0);
    }

    /// <summary>Selects every entry of the list, in order; one order carries the list (added or replacing).</summary>
    public void SelectList(IReadOnlyList<Thing?>? tthings, int addToSelection)
    {
        if (tthings == null)
        {
            return;
        }

        var entries = new List<Thing>();
        foreach (var t in tthings)
        {
            if (t != null)
            {
                SelectAdd(t);
                entries.Add(t);
            }
        }

        if (entries.Count > 0)
        {
            SendSelection(entries, addToSelection);
        }
    }

    /// <summary>The thing leaves the selection; the order replaces the synchronised selection with what remains.</summary>
    public void SelectRemoveOneOrder(Thing? tthing, int refreshButtonsGroup)
    {
        if (tthing == null)
        {
            return;
        }

        SelectRemove(tthing, refreshButtonsGroup);
        SendSelection(selectedThings, 0);
    }

    /// <summary>Empties the selection; the order empties the synchronised one.</summary>
    public void SelectRemoveAllOrder()
    {
        SelectRemoveAll(1);
        general?.AddOrderSelect(null, LocalPlayer, 0);
    }

    private void SendSelection(List<Thing> things, int addToSelection) =>
        general?.AddOrderSelect(things.ConvertAll(t => t.permaId), LocalPlayer, addToSelection);

    private void PlaySelectSound()
    {
        if (general?.services.manageSound is { } sound)
        {
            sound.PlaySound(sound.table.selectSound, -1f, 0);
        }
    }
}
