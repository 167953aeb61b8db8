using Glades.Platform;
using Glades.Platform.Input;
using Glades.Things;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    public const int ControlGroupCount = 10;

    /// <summary>Two selections of the same group closer than this (seconds of match time) centre the camera on it.</summary>
    public const float DoublePressSeconds = 0.25f;

    /// <summary>The ten control groups; they may hold destroyed things until the group is next selected.</summary>
    public readonly List<Thing>[] controlGroups = [.. Enumerable.Range(0, ControlGroupCount).Select(_ => new List<Thing>())];

    public int lastActiveControlGroup = -1;
    public float controlGroupLastPressTime = 99999f;

    /// <summary>Ctrl, Command (or G) with a digit held saves the group every frame; a digit pressed alone selects it; keys a text field took count for neither.</summary>
    public void ControlGrouping()
    {
        if (Scene.Ui.KeyboardCaptured)
        {
            return;
        }

        var saving = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)
            || Input.GetKey(KeyCode.LeftCommand) || Input.GetKey(KeyCode.RightCommand) || Input.GetKey(KeyCode.G);
        for (var i = 0; i < ControlGroupCount; i++)
        {
            var digit = KeyCode.Alpha0 + i;
            if (saving && Input.GetKey(digit))
            {
                SaveControlGroup(i);
            }
            else if (!saving && Input.GetKeyDown(digit))
            {
                SelectControlGroup(i);
            }
        }
    }

    public void SaveControlGroup(int index)
    {
        if (selectedThings.Count <= 0)
        {
            Log.Info("Selected things <= 0");
            return;
        }

        if (index is >= 0 and < ControlGroupCount)
        {
            controlGroups[index] = [.. selectedThings];
        }
    }

    public void SelectControlGroup(int index)
    {
        if (index is < 0 or >= ControlGroupCount)
        {
            return;
        }

        var group = controlGroups[index];
        RemoveNullsFromThingList(group);
        if (group.Count == 0)
        {
            return;
        }

        PlaySelectSound();
        SelectRemoveAll(1);
        SelectList(group, 0);
        ZoomToGroupIfDoublePress(index);
    }

    /// <summary>Drops the destroyed entries of the list.</summary>
    public static void RemoveNullsFromThingList(List<Thing> tlist) => tlist.RemoveAll(t => t.IsDestroyed);

    /// <summary>A second selection of the same group within the double-press time centres the camera on each live selected thing in turn.</summary>
    public void ZoomToGroupIfDoublePress(int index)
    {
        var now = (general?.levelDuration ?? 0) / 1000f;
        if (index != lastActiveControlGroup)
        {
            lastActiveControlGroup = index;
            controlGroupLastPressTime = now;
            return;
        }

        if (controlGroupLastPressTime > now - DoublePressSeconds)
        {
            foreach (var t in selectedThings)
            {
                if (!t.IsDestroyed)
                {
                    CameraToThing(t);
                }
            }
        }

        controlGroupLastPressTime = now;
    }

    /// <summary>Centres the camera on the thing.</summary>
    public void CameraToThing(Thing t) => cameraMoves?.CenterOn(t.currentPos);

    /// <summary>The numbers of the groups that hold the thing, ascending.</summary>
    public List<int> ListOfControlGroupsWithThing(Thing t2)
    {
        var groups = new List<int>();
        for (var i = 0; i < ControlGroupCount; i++)
        {
            if (controlGroups[i].Contains(t2))
            {
                groups.Add(i);
            }
        }

        return groups;
    }

    /// <summary>Appends the thing to each listed group; numbers outside 0 to 9 are skipped.</summary>
    public void AddThingToControlGroups(Thing tthing, IReadOnlyList<int> groups)
    {
        foreach (var v in groups)
        {
            if (v is >= 0 and < ControlGroupCount)
            {
                controlGroups[v].Add(tthing);
            }
        }
    }
}
