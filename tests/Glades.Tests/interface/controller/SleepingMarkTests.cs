/*
 * Puts one sleeping zombie in a visible circle and one in a hidden circle, presses on free ground,
 * and compares the sleeping marks of both before and after.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Interface.Controller;

public class SleepingMarkTests
{
    [Fact]
    public void APressMarksTheSleepersOfSeenCirclesOnlyAndWakesNone()
    {
        var rig = new InterfaceRig();
        var g = rig.General;
        var monsters = g.players[0]!;
        var hidden = g.circles.First(c => c.isVisible != 1);
        var zombie = rig.Kind("zombie");
        var seen = rig.Make("zombie", -2600, 1200, monsters);
        // Created directly, since rig.Make places things around Home and this one must stand in
        // the hidden circle.
        var unseen = rig.Ui.generateMap!.CreateThing(hidden.currentPos.x, hidden.currentPos.y, zombie, hidden, monsters, null, 1, 0, 0, 0)!;
        foreach (var sleeper in new[] { seen, unseen })
        {
            sleeper.sleepingUntil = g.levelDuration + 600000;
        }

        rig.Frame();
        // Counted after the frame, so that only the press can account for the difference.
        var (seenMarks, unseenMarks) = (seen.lookMarks.sleepingMarks, unseen.lookMarks.sleepingMarks);

        rig.Click(rig.ScreenOf(new V2Int(rig.Home.currentPos.x + 2600, rig.Home.currentPos.y + 2200)));

        Assert.Equal(seenMarks + 1, seen.lookMarks.sleepingMarks);
        Assert.Equal(unseenMarks, unseen.lookMarks.sleepingMarks);
        Assert.True(seen.IsAsleep() && unseen.IsAsleep());
    }
}
