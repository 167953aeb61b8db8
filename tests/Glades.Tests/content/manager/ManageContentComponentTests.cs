/*
 * Runs ManageContent as a component on a scene object, where Scene.Frame and not the test triggers
 * the stages. Adding the component sets the static instance, each frame then advances one stage,
 * and destroying the object clears the instance again.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Manager;

// Start-up sets the static ManageContent.instance, so these classes run alone (ManageContentInstanceCollection).
[Collection("ManageContent.instance")]
public class ManageContentComponentTests
{
    [Fact]
    public void OnTheManagerObjectItRunsOneStagePerSceneFrame()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var manager = scene.CreateObject("Manager");
        manager.Tag = "Manager";
        var content = manager.AddComponent<ManageContent>();
        var fetched = new List<string>();
        // Plugged in after AddComponent but before the first frame, which is early enough for the
        // fetch to be started.
        content.Stages.StartTranslationFetch = (c, path) =>
        {
            fetched.Add(path);
            c.m_sLanguage = "";
        };

        Assert.Same(content, ManageContent.instance);
        // Eight frames bring importingStep from 0 to 8, the last stage; the ninth frame runs that
        // stage and completes start-up.
        for (var frame = 1; frame <= 8; frame++)
        {
            scene.Frame();
            Assert.Equal(frame, content.importingStep);
            Assert.Equal(0, content.appInitializationDone);
        }

        scene.Frame();
        Assert.Equal(1, content.appInitializationDone);
        Assert.Equal(["/glades/assets/Localization/" + ManageContent.TranslationFileName], fetched);
        Assert.Same(content, scene.FindWithTag("Manager")!.GetComponent<ManageContent>());

        manager.DestroyImmediately();
        Assert.Null(ManageContent.instance);
    }
}
