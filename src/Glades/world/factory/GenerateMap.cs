using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The single factory of the match world, a component of the "Manager" object: it makes things
/// and registers them in their circle's, their player's and the controller's lists, buys things
/// for players, carries out queued creation requests and tears the world down before a match.
/// The factory draws nothing from the match generator itself, but a new thing does, so callers
/// create things in a fixed order.
/// </summary>
public sealed partial class GenerateMap : Component, IGenerateMap
{
    /// <summary>Parent of the looks of every object the factory makes; none in a headless match.</summary>
    public GameObject? thingsGroup;

    /// <summary>The template of a thing's looks; its view components get the thing to read. None in a headless match.</summary>
    public Template? prefThing;

    public int mapWidth;
    public int mapHeight;
    public int maxDistanceBetweenConnectedCircles;

    public General? general;

    /// <summary>Takes the match controller from the "Manager" object.</summary>
    protected override void OnCreated()
    {
        var manager = Scene.Find("Manager");
        general ??= manager?.GetComponent<General>();
        if (general == null)
        {
            Log.Warning("GenerateMap: no match controller on the \"Manager\" object");
            return;
        }

        general.worldFactory = this;
    }

    /// <summary>Takes the match controller without a scene; the controller's circles then create their content through this factory.</summary>
    public void Wire(General tgeneral)
    {
        general = tgeneral;
        tgeneral.worldFactory = this;
    }

    /// <summary>The display point of a map position, in 32-bit floats: x / 1000 and y / 1000 compressed by angleY.</summary>
    public static (float x, float y) DisplayPoint(int xx, int yy, int angleY) => (xx / 1000f, yy / 1000f * angleY / 1000f);

    public void ResetCircleSounds(int soundSetting)
    {
        if (general == null)
        {
            return;
        }

        foreach (var circle in general.circles)
        {
            circle.ResetSoundBasedOnSoundSetting(soundSetting);
        }
    }

    /// <summary>Builds the looks of a new thing when the scene provides them; a headless match makes none.</summary>
    private void PlaceLooks(Thing tthing)
    {
        if (prefThing == null || thingsGroup == null || general == null)
        {
            return;
        }

        var (x, y) = DisplayPoint(tthing.currentPos.x, tthing.currentPos.y, general.angleY);
        var looks = thingsGroup.Scene.Instantiate(prefThing, thingsGroup, x, y);
        tthing.sceneObject = looks;
        var views = new List<IThingView>();
        looks.GetComponentsInChildren(views, true);
        foreach (var view in views)
        {
            view.Show(tthing);
        }
    }
}
