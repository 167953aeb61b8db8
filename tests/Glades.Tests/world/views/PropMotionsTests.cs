/*
 * Checks which props move, how a sway, a bob and a pulse behave when stepped, and that the motions
 * reach the props of a running match. PropMotion.Of picks the kind of motion from a prop's set and
 * category; PropMotions then holds the drawers added to it and changes their transforms on each
 * Step. The small tests build bare sprite drawers in an in-memory scene and step them by hand,
 * while the last one lets a whole game run frames and reads the drawers out of its world view.
 */
using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Tests.App;
using Glades.World.Views;
using Xunit;

namespace Glades.Tests.World.Views;

/// <summary>Props in motion: what moves, how a sway keeps its foot on the ground, and that pauses hold it.</summary>
public class PropMotionsTests
{
    /// <summary>
    /// The category alone does not decide: rare_standing sways in the swamp but stands still in
    /// acid and snow, and ultracommon sways in the forest but pulses on water.
    /// </summary>
    [Theory]
    [InlineData("sunny_forest", "ultracommon", PropMotionKind.Sway)]
    [InlineData("sunny_forest", "common", PropMotionKind.Sway)]
    [InlineData("sunny_forest", "common_standing", PropMotionKind.Still)]
    [InlineData("sunny_forest", "rare_standing", PropMotionKind.Still)]
    [InlineData("sunny_forest", "spots", PropMotionKind.Still)]
    [InlineData("water", "ultracommon", PropMotionKind.Pulse)]
    [InlineData("water", "common", PropMotionKind.Bob)]
    [InlineData("swamp", "rare_standing", PropMotionKind.Sway)]
    [InlineData("acid", "rare_standing", PropMotionKind.Still)]
    [InlineData("snow", "rare_standing", PropMotionKind.Still)]
    public void PlantsAndWaterMoveWhileStonesStumpsAndCrystalsStayStill(string set, string category, PropMotionKind expected) =>
        Assert.Equal(expected, PropMotion.Of(set, category));

    /// <summary>
    /// Position and scale are deliberately not 0 and 1, so a motion that forgets the prop's own
    /// place or size moves the foot and is noticed.
    /// </summary>
    private static SpriteRenderer Drawer(Scene scene, float pivotY)
    {
        var r = scene.CreateObject("Prop").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("img/prop", 40, 60, 0.5f, pivotY);
        r.Transform.SetLocalPosition(3f, 2f);
        r.Transform.SetScale(0.8f, 0.8f);
        return r;
    }

    /// <summary>Where the bottom middle of the picture is drawn now.</summary>
    private static (float X, float Y) Foot(SpriteRenderer r)
    {
        var tr = r.Transform;
        // The distance from pivot to bottom edge in world units, at 100 pixels per unit. For a
        // pivot of 0.5 this is 0.5 × 60 / 100 × 0.8 = 0.24; for 0 it is nothing, and the foot is
        // the position itself.
        var drop = r.Sprite!.PivotY * r.Sprite.Height / 100f * tr.ScaleY;
        var a = tr.Rotation * MathF.PI / 180f;
        // Turning the downward offset (0, -drop) by the angle gives (drop × sin, -drop × cos).
        return (tr.LocalX + (drop * MathF.Sin(a)), tr.LocalY - (drop * MathF.Cos(a)));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void ASwayTurnsThePropAboutItsFootWhichStaysOnTheGround(float pivotY)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var r = Drawer(scene, pivotY);
        // Measured before the motion is added, so it is the untouched place that every later step
        // is compared with.
        var rest = Foot(r);
        var motions = new PropMotions(7);
        motions.Add(r, PropMotionKind.Sway);
        var turns = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            motions.Step(1f / 60f, paused: false);
            turns.Add(r.Transform.Rotation);
            var foot = Foot(r);
            Assert.Equal(rest.X, foot.X, 4);
            Assert.Equal(rest.Y, foot.Y, 2);
        }

        // Each angle stays within SwayDegrees on either side, so a spread greater than SwayDegrees
        // means the prop leaned both ways during these four seconds.
        Assert.True(turns.Max() - turns.Min() > PropMotions.SwayDegrees, "the prop hardly turned");
        Assert.All(turns, t => Assert.InRange(t, -PropMotions.SwayDegrees, PropMotions.SwayDegrees));
    }

    [Fact]
    public void APausedMatchHoldsEveryPropWhereItIs()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var (sway, bob, pulse) = (Drawer(scene, 0.5f), Drawer(scene, 0.5f), Drawer(scene, 0.5f));
        var motions = new PropMotions(3);
        motions.Add(sway, PropMotionKind.Sway);
        motions.Add(bob, PropMotionKind.Bob);
        motions.Add(pulse, PropMotionKind.Pulse);
        // Moves the props away from rest first, or a pause that put them back to rest would look
        // the same as one that holds them.
        motions.Step(0.5f, paused: false);
        // The four values cover what the motions may change, and ToList fixes them now instead of
        // reading them again at the comparison.
        var held = new[] { sway, bob, pulse }.Select(r => (r.Transform.LocalX, r.Transform.LocalY, r.Transform.Rotation, r.Transform.ScaleX)).ToList();

        for (var i = 0; i < 60; i++)
        {
            motions.Step(1f / 60f, paused: true);
        }

        Assert.Equal(held, new[] { sway, bob, pulse }.Select(r => (r.Transform.LocalX, r.Transform.LocalY, r.Transform.Rotation, r.Transform.ScaleX)).ToList());
        motions.Step(0.25f, paused: false);
        // Shows that the pause can be left again; it is enough that one of the values has changed.
        Assert.NotEqual(held, new[] { sway, bob, pulse }.Select(r => (r.Transform.LocalX, r.Transform.LocalY, r.Transform.Rotation, r.Transform.ScaleX)).ToList());
    }

    [Fact]
    public void InAMatchTheGrassSwaysOutOfStepAndTheStonesStandStill()
    {
        var game = GameRig.Started(views: true);
        game.General.DiscoverAll();
        game.RunFrames(1);
        // A drawer's sibling index under PropsGroup serves as its index in the circle's props, so
        // both must keep the same order for the kinds to be right.
        var drawers = game.Scene.Find(WorldView.ObjectName)!.GetComponent<WorldView>()!.CircleViews
            .SelectMany(v => v.GameObject.FindChild("PropsGroup")!.Children.Select(c => (Circle: v.circle!, Drawer: c.GetComponent<SpriteRenderer>()!)))
            .Select(p => (p.Drawer, Kind: PropMotion.Of(p.Circle.props[p.Drawer.GameObject.SiblingIndex].propType!.mainFolderName, p.Circle.props[p.Drawer.GameObject.SiblingIndex].propType!.technicalName)))
            .ToList();
        var before = drawers.Select(d => d.Drawer.Transform.Rotation).ToList();
        game.RunFrames(30);

        var swaying = drawers.Where(d => d.Kind == PropMotionKind.Sway).ToList();
        Assert.True(swaying.Count > 20, $"only {swaying.Count} swaying props");
        // Angles are rounded to a tenth of a degree before counting, so tiny differences do not
        // pass for props swaying out of step.
        Assert.True(swaying.Select(d => MathF.Round(d.Drawer.Transform.Rotation, 1)).Distinct().Count() >= 10, "the props sway in step");
        for (var i = 0; i < drawers.Count; i++)
        {
            if (drawers[i].Kind == PropMotionKind.Still)
            {
                Assert.Equal(0f, drawers[i].Drawer.Transform.Rotation);
            }
            else if (drawers[i].Kind == PropMotionKind.Sway)
            {
                Assert.NotEqual(before[i], drawers[i].Drawer.Transform.Rotation);
            }
        }
    }
}
