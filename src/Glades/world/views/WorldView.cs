using Glades.Content.Sprites;
using Glades.Core;
using Glades.Platform;

namespace Glades.World.Views;

/// <summary>
/// The drawing of the match world: one circle view per circle of the running match (rebuilt when a
/// new map replaces the circles) and the group under which the factory places every thing's looks.
/// </summary>
public sealed class WorldView : Component
{
    public const string ObjectName = "World";
    public const string ThingsGroupName = "ThingsGroup";

    public General? general;
    public CircleLooks looks = new();

    private readonly List<CircleView> views = [];
    private GameObject? circlesGroup;

    /// <summary>The circle views, in the order of the match's circles.</summary>
    public IReadOnlyList<CircleView> CircleViews => views;

    /// <summary>
    /// Adds the world's drawing to the scene: the sorting layers, the circle views, the things'
    /// template and group (handed to the factory).
    /// </summary>
    public static WorldView Build(Scene scene, General general, GenerateMap factory, ISpriteSource sprites)
    {
        WorldLayers.Register(scene.SortingLayers);
        var world = scene.CreateObject(ObjectName);
        var view = world.AddComponent<WorldView>();
        view.general = general;
        view.looks = CircleLooks.Load(sprites);
        view.circlesGroup = world.CreateChild("Circles");
        factory.thingsGroup = world.CreateChild(ThingsGroupName);
        Things.Views.ThingsView.Build(world, general, factory, sprites);
        return view;
    }

    protected override void OnLateFrame() => Sync();

    /// <summary>Makes the circle views match the circles of the running match.</summary>
    public void Sync()
    {
        if (general == null || circlesGroup == null)
        {
            return;
        }

        var circles = general.circles;
        if (!SameCircles(circles))
        {
            foreach (var v in views)
            {
                v.GameObject.Destroy();
            }

            views.Clear();
            foreach (var c in circles)
            {
                views.Add(CircleView.Create(circlesGroup, c, general.manageContent, looks, general.angleY));
            }
        }

        Cull(general.services.cameraMoves.visibleRectWorld);
    }

    /// <summary>
    /// How far a circle's drawing (base, clouds, walls, things at the rim) reaches from its centre, in
    /// world thousandths with the vertical axis uncompressed; a circle is drawn while that reach
    /// meets the camera's padded view, so no part of it appears late at the screen's edge.
    /// </summary>
    public const int CircleReach = 6000;

    /// <summary>Switches off the circle views whose drawing lies wholly outside the view rectangle.</summary>
    private void Cull(RectInt view)
    {
        var reachY = IntMath.Div(CircleReach * 1000, Math.Max(general!.angleY, 1));
        for (var i = 0; i < views.Count; i++)
        {
            var v = views[i];
            var p = v.circle!.currentPos;
            var shown = Overlaps(view.x, view.width, p.x - CircleReach, p.x + CircleReach)
                && Overlaps(view.y, view.height, p.y - reachY, p.y + reachY);
            if (v.GameObject.ActiveSelf != shown)
            {
                v.GameObject.SetActive(shown);
                if (shown)
                {
                    v.Refresh();
                }
            }
        }
    }

    private static bool Overlaps(int start, int size, int lo, int hi)
    {
        var (a, b) = size >= 0 ? ((long)start, (long)start + size) : ((long)start + size, (long)start);
        return lo <= b && hi >= a;
    }

    private bool SameCircles(List<Circle> circles)
    {
        if (circles.Count != views.Count)
        {
            return false;
        }

        for (var i = 0; i < circles.Count; i++)
        {
            if (!ReferenceEquals(circles[i], views[i].circle))
            {
                return false;
            }
        }

        return true;
    }
}
