/*
 * Exercises the disc physics of the treasury heap without the room around it. Drop feeds seeded
 * discs into a solver while stepping it, and the tests then step on, either a fixed number of
 * times or until nothing is awake. AssertInside holds the rule shared by the tests of rest and of
 * bad input: each disc stays within the walls by its own radius. Since the kicks come from a
 * seeded source, a run can be repeated exactly.
 */
using Glades.Menus.Treasury;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Menus.Treasury;

public class HeapSolverTests
{
    /// <summary>A heap of discs dropped from the top middle with kicks like the room's, a few per step.</summary>
    private static HeapSolver Drop(int count, uint seed, float kick = 60f)
    {
        var solver = new HeapSolver(TreasuryRoom.RoomWidth, TreasuryRoom.RoomHeight);
        var random = new CosmeticRandom(seed);
        for (var i = 0; i < count; i++)
        {
            solver.Add(TreasuryRoom.CreationX, TreasuryRoom.CreationY, random.Range(0.8f, 1.3f), random.Range(-kick, kick), random.Range(0f, kick));
            // Steps at i = 0, 3, 6 and so on, so three discs join between steps and newcomers meet
            // a heap already in motion.
            if (i % 3 == 0)
            {
                solver.Step();
            }
        }

        return solver;
    }

    private static void AssertInside(HeapSolver solver)
    {
        foreach (var d in solver.Discs)
        {
            // A disc's centre must keep one radius away from each wall. The thousandth of slack
            // absorbs float rounding.
            Assert.InRange(d.x, d.radius - 1e-3f, solver.Width - d.radius + 1e-3f);
            Assert.InRange(d.y, d.radius - 1e-3f, solver.Height - d.radius + 1e-3f);
        }
    }

    [Fact]
    public void AHeapComesToRestInsideTheRoomWithItsDiscsBarelyOverlapping()
    {
        var solver = Drop(1500, 7);
        var steps = solver.StepUntilRest(3000);
        Assert.Equal(0, solver.AwakeCount);
        // A count below the limit means that the solver stopped because all discs slept, not
        // because it ran out of steps.
        Assert.True(steps < 3000);
        AssertInside(solver);

        // Resting means resting: more steps move nothing.
        var before = solver.Discs.Select(d => (d.x, d.y)).ToArray();
        for (var i = 0; i < 120; i++)
        {
            solver.Step();
        }

        // Compared exactly, without tolerance: a sleeping heap must not creep even by a rounding
        // error.
        Assert.Equal(before, solver.Discs.Select(d => (d.x, d.y)).ToArray());

        // A heap, not a pile of discs inside each other: hardly a pair overlaps by half a radius.
        var deep = 0;
        for (var i = 0; i < solver.Discs.Count; i++)
        {
            for (var j = i + 1; j < solver.Discs.Count; j++)
            {
                var a = solver.Discs[i];
                var b = solver.Discs[j];
                var dist = MathF.Sqrt(((a.x - b.x) * (a.x - b.x)) + ((a.y - b.y) * (a.y - b.y)));
                // Counts a pair when its overlap exceeds half the smaller radius. With two radii
                // of 1 at distance 1.4 the overlap is 0.6, above 0.5, so the pair counts; at
                // distance 1.6 it is 0.4 and does not.
                deep += a.radius + b.radius - dist > 0.5f * MathF.Min(a.radius, b.radius) ? 1 : 0;
            }
        }

        // Integer division makes the bound 15 for 1500 discs, so at most 14 deep pairs pass.
        Assert.True(deep < solver.Discs.Count / 100, deep + " pairs overlap by half a radius or more");

        // Gravity won: the heap lies in the lower part of the room.
        Assert.True(solver.Discs.Average(d => d.y) < solver.Height * 0.5f);
    }

    [Fact]
    public void HugeKicksAndBadNumbersNeverLeaveTheRoom()
    {
        var solver = Drop(300, 3, kick: 100000f);
        // Non-finite positions, size and kicks must be replaced or bounded on entry or in the
        // steps, since a single NaN could spread to each disc it touches.
        solver.Add(float.NaN, float.PositiveInfinity, float.NaN, float.NegativeInfinity, float.NaN);
        solver.Add(-1e30f, 1e30f, 1000f, 0f, 0f);
        for (var i = 0; i < 200; i++)
        {
            solver.Step();
            AssertInside(solver);
        }

        Assert.All(solver.Discs, d => Assert.True(float.IsFinite(d.x) && float.IsFinite(d.y)));
        // The limit is one step above MaxAwakeSteps, so a heap that failed to sleep in time would
        // return a larger number and fail here.
        Assert.True(solver.StepUntilRest(HeapSolver.MaxAwakeSteps + 1) <= HeapSolver.MaxAwakeSteps);
    }

    [Fact]
    public void TheSameDiscsAndKicksGiveTheSameHeap()
    {
        var a = Drop(400, 11);
        var b = Drop(400, 11);
        a.StepUntilRest(2000);
        b.StepUntilRest(2000);
        Assert.Equal(a.Discs.Select(d => (d.x, d.y)), b.Discs.Select(d => (d.x, d.y)));
        Assert.NotEqual(a.Discs.Select(d => (d.x, d.y)), Drop(400, 12).Discs.Select(d => (d.x, d.y)));
    }
}
