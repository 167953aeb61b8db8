using Glades.Things;

namespace Glades.Interface;

/// <summary>
/// The window after a press on an own thing in which a second press selects its kind. It runs down with the
/// step time of the steps run since the last frame, so it stands still while the match is paused; it is
/// this machine's alone and never part of the match.
/// </summary>
public sealed partial class ManageUI
{
    private readonly Dictionary<Thing, int> doublePressLeft = [];
    private int doublePressStepSeen;

    private void OpenDoublePress(Thing own) => doublePressLeft[own] = doubleClickDuration;

    private bool DoublePressOpen(Thing tthing) => doublePressLeft.TryGetValue(tthing, out var left) && left > 0;

    private void RunDownDoublePresses(Core.General g)
    {
        var steps = g.gameStepId - doublePressStepSeen;
        doublePressStepSeen = g.gameStepId;
        if (steps <= 0 || doublePressLeft.Count == 0)
        {
            return;
        }

        var spent = (long)steps * g.dTime;
        foreach (var (tthing, left) in doublePressLeft.ToArray())
        {
            var now = left - spent;
            if (now > 0 && !tthing.IsDestroyed)
            {
                doublePressLeft[tthing] = (int)now;
            }
            else
            {
                doublePressLeft.Remove(tthing);
            }
        }
    }
}
