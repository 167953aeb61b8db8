/*
 * Checks the order in which Scene.CollectRenderers lists what is to be drawn, and what becomes of
 * a layer name that was not added. Layers sort first, the default one ahead of those added, then
 * SortingOrder, then the place in the object tree. Inactive objects and disabled renderers are
 * left out.
 */
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Platform.Scenes;

public class RendererTests
{
    [Fact]
    public void RenderersAreCollectedInDrawingOrder()
    {
        var scene = TestScene.Create();
        scene.SortingLayers.Add("Ground");
        // Ground is added before Units, which puts ground ahead of the units despite its
        // SortingOrder of 100.
        scene.SortingLayers.Add("Units");
        Renderer Add(string name, string layer, int order, GameObject? parent = null)
        {
            var r = scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            r.Sprite = new Sprite(name, 4, 4);
            return r;
        }

        var unitHigh = Add("unitHigh", "Units", 5);
        var unitLow = Add("unitLow", "Units", -1);
        var ground = Add("ground", "Ground", 100);
        var first = Add("first", "Units", 5);
        var second = Add("second", "Units", 5, first.GameObject);
        // The label sets no layer, so it falls in the default one, ahead of both added layers.
        var label = scene.CreateObject("label").AddComponent<TextLabel>();
        label.Text = "+5";
        var hidden = Add("hidden", "Units", 0);
        hidden.GameObject.SetActive(false);
        var off = Add("off", "Units", 0);
        off.Enabled = false;

        var list = new List<Renderer>();
        scene.CollectRenderers(list);

        // unitHigh, first and second tie at order 5 and so keep the order of the tree.
        Assert.Equal(["label", "ground", "unitLow", "unitHigh", "first", "second"], list.Select(r => r.GameObject.Name));

        // A second call into the same list must still give 6: old entries are cleared, not added
        // to.
        scene.CollectRenderers(list);
        Assert.Equal(6, list.Count);
        _ = (unitHigh, unitLow, ground, second);
    }

    [Fact]
    public void UnknownSortingLayerDrawsInDefaultAndIsLoggedOnce()
    {
        var scene = TestScene.Create();
        using var cap = Log.Capture();
        var units = scene.SortingLayers.Add("Units");
        var a = scene.CreateObject("a").AddComponent<SpriteRenderer>();
        a.SortingLayerName = "Nope";
        var b = scene.CreateObject("b").AddComponent<SpriteRenderer>();
        b.SortingLayerName = "Units";
        var list = new List<Renderer>();

        // Two passes meet the same bad name, yet a single warning is expected.
        scene.CollectRenderers(list);
        scene.CollectRenderers(list);

        Assert.Equal(["a", "b"], list.Select(r => r.GameObject.Name));
        Assert.Single(cap.Warnings);
        Assert.Equal(1, units);
        // Adding a known name gives back its existing index; it is 1 because the default layer
        // comes before it.
        Assert.Equal(1, scene.SortingLayers.Add("Units"));
    }
}
