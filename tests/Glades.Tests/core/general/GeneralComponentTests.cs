/*
 * Adds General to an object in a real Scene with in-memory platform services and checks what it
 * has wired up by the time AddComponent returns. The map generator and content database are added
 * to the same object first, so that General can find them as siblings. Without a database it must
 * warn and still be created, paused.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core;

// The content database's creation sets its static instance, which other tests check, so this class runs alone.
[Collection("ManageContent.instance")]
public class GeneralComponentTests
{
    /// <summary>
    /// Has to be a Component as well as an IGenerateMap, since General looks for its map generator
    /// among the object's components.
    /// </summary>
    private sealed class MapComponent : Component, IGenerateMap
    {
        public int generations;

        public void GenerationProcess() => generations++;

        /// <summary>
        /// 1 accepts a map; 0 would ask for another generation.
        /// </summary>
        public int ValidatePathing() => 1;

        public void RemoveAllGameObjects()
        {
        }

        public void ResetCircleSounds(int soundSetting)
        {
        }
    }

    [Fact]
    public void OnTheManagerObjectItWiresItsSiblingsAndRegisters()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var manager = scene.CreateObject("Manager");
        manager.Tag = "Manager";
        var map = manager.AddComponent<MapComponent>();
        var content = manager.AddComponent<ManageContent>();
        var general = manager.AddComponent<General>();

        Assert.Same(content, general.manageContent);
        Assert.Same(map, general.services.generateMap);
        Assert.Same(scene.Services.Prefs, general.Prefs);
        Assert.NotNull(content.Stages.GetSettings);
        Assert.Equal(2200, general.difficulty);

        manager.DestroyImmediately();
        Assert.True(general.IsDestroyed);
    }

    [Fact]
    public void WithoutAContentDatabaseItWarnsAndGoesOn()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var manager = scene.CreateObject("Manager");
        // Capture starts before General is added, because the warning comes during AddComponent.
        using var cap = Log.Capture();
        var general = manager.AddComponent<General>();
        Assert.Contains(cap.Warnings, w => w.Contains("no content database"));
        Assert.Equal(1, general.isPaused);
        manager.DestroyImmediately();
    }
}
