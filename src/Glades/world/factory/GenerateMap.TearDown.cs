using Glades.Platform;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>Scene tags of the short-lived objects the tear-down finds and destroys.</summary>
    public static readonly string[] ShortLivedTags = ["Arrow", "DeadThing", "ParticleObject"];

    /// <summary>
    /// Destroys the world of the last match: the short-lived objects, every thing (which then tests
    /// as destroyed wherever it is still held), every circle, the command-card buttons, and empties
    /// the things, projectiles, corpses, circles, circle grid and connections of the controller.
    /// </summary>
    public void RemoveAllGameObjects()
    {
        if (general == null)
        {
            return;
        }

        DestroyTaggedObjects();

        foreach (var tthing in general.allThings)
        {
            tthing.hasBeenDestroyed = 1;
            tthing.ActualDestroy();
        }

        general.allThings.Clear();

        // Projectiles of the last match end where they are: no hit, no landing.
        foreach (var arrow in general.arrows)
        {
            arrow.isRemoved = 1;
        }

        general.arrows.Clear();
        foreach (var corpse in general.deadThings)
        {
            corpse.isRemoved = 1;
        }

        general.deadThings.Clear();
        general.circles.Clear();

        // A smaller next map must not find the last map's circles in the grid cells it leaves unused.
        Array.Clear(general.circlesGrid);
        RemoveThingButtons();
        general.connections.Clear();
    }

    private void DestroyTaggedObjects()
    {
        var scene = thingsGroup?.Scene;
        if (scene == null)
        {
            return;
        }

        var found = new List<GameObject>();
        foreach (var tag in ShortLivedTags)
        {
            found.Clear();
            scene.FindAllWithTag(tag, found, true);
            foreach (var obj in found)
            {
                obj.Destroy();
            }
        }
    }

    /// <summary>Destroys the command-card buttons of the last match.</summary>
    private void RemoveThingButtons()
    {
        // No command-card buttons exist: nothing to destroy.
    }
}
