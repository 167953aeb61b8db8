/*
 * Checks the object tree of a Scene: searching it, moving objects within it, composing positions
 * down it, and building or messaging parts of it. The tests build small trees on TestScene.Create
 * and read the results back without running a frame. They can do so because changes made outside a
 * frame take effect at once, which the destroy and reparent tests depend on. Where a request is
 * refused, the test captures the log and expects one warning.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform.Scenes;

public class HierarchyTests
{
    [Fact]
    public void FindsByNameAndTagDepthFirstSkippingInactiveUnlessAsked()
    {
        var scene = TestScene.Create();
        var manager = scene.CreateObject("Manager");
        manager.Tag = "GameController";
        var ui = scene.CreateObject("UI");
        var menu = ui.CreateChild("Menu");
        var hiddenPanel = menu.CreateChild("Panel");
        hiddenPanel.Tag = "Arrow";
        menu.SetActive(false);
        var arrow1 = scene.CreateObject("A1");
        arrow1.Tag = "Arrow";
        var arrow2 = arrow1.CreateChild("A2");
        arrow2.Tag = "Arrow";

        Assert.Same(manager, scene.Find("Manager"));
        Assert.Same(manager, scene.FindWithTag("GameController"));
        // Panel is not switched off itself, but its parent Menu is, and that hides it from a plain
        // search.
        Assert.Null(scene.Find("Panel"));
        Assert.Same(hiddenPanel, scene.Find("Panel", includeInactive: true));
        Assert.Null(scene.Find("manager"));

        // The list starts with a foreign entry to show that FindAllWithTag clears it before
        // filling.
        var tagged = new List<GameObject> { manager };
        scene.FindAllWithTag("Arrow", tagged);
        Assert.Equal([arrow1, arrow2], tagged);
        scene.FindAllWithTag("Arrow", tagged, includeInactive: true);
        // hiddenPanel comes first because UI was created before A1 and the search finishes one
        // root's tree before the next.
        Assert.Equal([hiddenPanel, arrow1, arrow2], tagged);
    }

    [Fact]
    public void FindsChildrenByNameAndPathIncludingInactive()
    {
        var scene = TestScene.Create();
        var thing = scene.CreateObject("Thing");
        var visual = thing.CreateChild("Visual");
        var body = visual.CreateChild("Body");
        visual.SetActive(false);

        Assert.Same(visual, thing.FindChild("Visual"));
        Assert.Same(body, thing.FindChild("Visual/Body"));
        // Body is a grandchild: a bare name reaches direct children, and anything deeper needs the
        // path.
        Assert.Null(thing.FindChild("Body"));
        Assert.Null(thing.FindChild("Visual/Nope"));
        Assert.Null(thing.FindChild(""));
    }

    [Fact]
    public void DestroyedObjectsAreNotFoundAfterTheFrame()
    {
        var scene = TestScene.Create();
        var doomed = scene.CreateObject("Doomed");
        doomed.Tag = "Arrow";
        doomed.Destroy();
        // No frame is running, so the object is gone as soon as Destroy returns.
        Assert.Null(scene.Find("Doomed"));
        Assert.Null(scene.FindWithTag("Arrow"));
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void ParentingRejectsCyclesAndKeepsWorldPositionWhenAsked()
    {
        var scene = TestScene.Create();
        using var cap = Log.Capture();
        var a = scene.CreateObject("A");
        var b = a.CreateChild("B");
        // B is a child of A, so this would close a loop; it is refused with a warning and A stays
        // a root.
        a.SetParent(b);
        Assert.Null(a.Parent);
        Assert.Single(cap.Warnings);

        var holder = scene.CreateObject("Holder");
        holder.Transform.SetLocalPosition(10f, 5f);
        holder.Transform.SetScale(2f, 2f);
        b.Transform.SetLocalPosition(1f, 1f);
        b.SetParent(holder, keepWorldPosition: true);
        Assert.Equal(1f, b.Transform.WorldX, 5);
        Assert.Equal(1f, b.Transform.WorldY, 5);
        // World x is 1 and Holder sits at 10 with scale 2, so local x becomes (1 - 10) / 2 = -4.5.
        Assert.Equal(-4.5f, b.Transform.LocalX, 5);
        Assert.Same(holder, b.Parent);
        Assert.Empty(a.Children);
    }

    /// <summary>
    /// The child's local point is scaled, then turned, then moved by the parent's (10, 20). At 90
    /// degrees (2, 3) becomes (-3, 2), giving (7, 22); at 180 degrees with scale 2, (1, 1) becomes
    /// (-2, -2), giving (8, 18).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 2f, 3f, 12f, 23f)]
    [InlineData(0f, 2f, 3f, 2f, 3f, 14f, 29f)]
    [InlineData(90f, 1f, 1f, 2f, 3f, 7f, 22f)]
    [InlineData(180f, 2f, 2f, 1f, 1f, 8f, 18f)]
    public void WorldPositionComposesParentScaleAndRotation(float rotation, float sx, float sy, float lx, float ly, float wx, float wy)
    {
        var scene = TestScene.Create();
        var parent = scene.CreateObject("P");
        parent.Transform.SetLocalPosition(10f, 20f);
        parent.Transform.Rotation = rotation;
        parent.Transform.SetScale(sx, sy);
        var child = parent.CreateChild("C");
        child.Transform.SetLocalPosition(lx, ly);

        Assert.Equal(wx, child.Transform.WorldX, 4);
        Assert.Equal(wy, child.Transform.WorldY, 4);

        // The setter has to undo the same chain of move, turn and scale for the reads below to
        // give 0 again.
        child.Transform.SetWorldPosition(0f, 0f);
        Assert.Equal(0f, child.Transform.WorldX, 4);
        Assert.Equal(0f, child.Transform.WorldY, 4);
    }

    [Fact]
    public void TemplatesAreInstantiatedUnderAParentAtAWorldPoint()
    {
        var scene = TestScene.Create();
        using var cap = Log.Capture();
        var group = scene.CreateObject("Things");
        group.Transform.SetLocalPosition(100f, 0f);
        scene.RegisterTemplate("Thing", root =>
        {
            root.Tag = "Thing";
            root.AddComponent<SpriteRenderer>();
            root.CreateChild("Shadow");
        });

        // The point (3, 4) is in world space: with the group at x = 100 the new object's local x
        // has to be -97.
        var made = scene.Instantiate(scene.GetTemplate("Thing")!, group, 3f, 4f);

        Assert.Same(group, made.Parent);
        Assert.Equal("Thing", made.Name);
        Assert.Equal(3f, made.Transform.WorldX, 4);
        Assert.Equal(4f, made.Transform.WorldY, 4);
        Assert.NotNull(made.FindChild("Shadow"));
        Assert.NotNull(made.GetComponent<SpriteRenderer>());
        Assert.Null(scene.Instantiate("Missing"));
        Assert.Single(cap.Warnings);
    }

    [Fact]
    public void SendMessageCallsMethodsWithOrWithoutText()
    {
        var scene = TestScene.Create();
        var adapter = scene.CreateObject("Adapter");
        var receiver = adapter.AddComponent<Receiver>();

        Assert.True(adapter.SendMessage("OnLoaded", "slot-1"));
        // OnClosed takes no argument, so the text is dropped and the call still counts as
        // delivered; a false result means no method of that name was found.
        Assert.True(adapter.SendMessage("OnClosed", "ignored"));
        Assert.False(adapter.SendMessage("OnUnknown"));
        Assert.Equal(["loaded slot-1", "closed"], receiver.Got);
    }

    private sealed class Receiver : Component
    {
        public List<string> Got { get; } = [];

        public void OnLoaded(string text) => Got.Add("loaded " + text);

        public void OnClosed() => Got.Add("closed");
    }
}
