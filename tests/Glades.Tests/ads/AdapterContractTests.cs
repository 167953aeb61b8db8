/*
 * Exercises the shared behaviour of advert adapters and scene singletons through small test
 * subclasses: load counting, instance registration, the completion flag and the text written for
 * codes. xUnit builds a new object for each test, so the constructor and Dispose bracket every
 * test. They publish a fresh in-memory scene as PersistentScene.current and forget the static
 * TestVideoAdapter instance on both sides, so an adapter from one test's scene is not handed to
 * the next.
 */
using Glades.Ads;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads;

[Collection("Adverts")]
public sealed class AdapterContractTests : IDisposable
{
    private readonly Scene scene = new(PlatformServices.CreateInMemory());

    public AdapterContractTests()
    {
        PersistentScene.current = scene;
        TestVideoAdapter.ForgetInstance();
    }

    public void Dispose()
    {
        TestVideoAdapter.ForgetInstance();
        PersistentScene.current = null;
    }

    [Fact]
    public void Counted_loads_log_the_tries_left_without_a_floor_and_an_uncounted_load_refills()
    {
        var adapter = TestVideoAdapter.GetInstance();
        using var log = Log.Capture();

        // The line is logged before the counter drops: it starts at 5, six loads log 5 down to 0,
        // and the field ends at -1.
        for (var i = 0; i < 6; i++)
        {
            adapter.ADLoad("UUID", true);
        }

        Assert.Equal(
            ["ADLoad Times:5 Name:TestVideoAdapter", "ADLoad Times:4 Name:TestVideoAdapter", "ADLoad Times:3 Name:TestVideoAdapter",
             "ADLoad Times:2 Name:TestVideoAdapter", "ADLoad Times:1 Name:TestVideoAdapter", "ADLoad Times:0 Name:TestVideoAdapter"],
            log.Lines.Select(l => l.Message));
        Assert.Equal(-1, adapter.m_WhenLoadFailTimes);

        adapter.ADLoad("UUID", false);
        Assert.Equal(5, adapter.m_WhenLoadFailTimes);
    }

    [Fact]
    public void GetInstance_makes_one_unstarted_persistent_object_and_a_later_second_object_is_not_registered()
    {
        var first = TestVideoAdapter.GetInstance();

        Assert.Same(first, TestVideoAdapter.Instance);
        Assert.Equal("TestVideoAdapter", first.GameObject.Name);
        Assert.True(first.GameObject.SurvivesSceneChange);
        Assert.False(first.sdkStarted);
        Assert.False(first.ADShow());

        // AddComponent bypasses GetInstance, so the registered instance stays the first one, yet
        // this object lives on and can start and show by itself.
        var second = scene.CreateObject("made by the manager").AddComponent<TestVideoAdapter>();
        second.InitSDK();

        Assert.Same(first, TestVideoAdapter.Instance);
        Assert.False(second.IsDestroyed);
        Assert.True(second.GameObject.SurvivesSceneChange);
        Assert.True(second.ADShow());
    }

    [Fact]
    public void The_base_show_clears_completion_even_when_the_override_then_shows()
    {
        var adapter = TestVideoAdapter.GetInstance();
        adapter.InitSDK();
        // Set by hand so that the clearing is visible; InitSDK comes first because an unstarted
        // adapter's ADShow returns false.
        adapter.m_IsCompleted = true;

        Assert.True(adapter.ADShow());
        Assert.False(adapter.m_IsCompleted);
    }

    [Fact]
    public void A_second_scene_component_destroys_its_own_object_at_once_and_the_first_stays()
    {
        var first = scene.CreateObject("first").AddComponent<TestSceneSingleton>();
        var secondObject = scene.CreateObject("second");
        secondObject.AddComponent<TestSceneSingleton>();

        Assert.True(secondObject.IsDestroyed);
        Assert.Same(first, TestSceneSingleton.Instance);
        Assert.False(first.GameObject.SurvivesSceneChange);

        // Destroying the registered component must also empty the static Instance, or the next one
        // created would count as a duplicate.
        first.GameObject.DestroyImmediately();
        Assert.Null(TestSceneSingleton.Instance);
    }

    [Theory]
    [InlineData(EADSDKType.XMADVideo, "XMADVideo")]
    [InlineData(EADSDKType.ADUnionInterstitial, "ADUnionInterstitial")]
    [InlineData((EADSDKType)1234, "1234")]
    public void Codes_are_written_by_their_enumerator_names(EADSDKType code, string text) => Assert.Equal(text, code.LogName());

    private sealed class TestSceneSingleton : SingletonComponent<TestSceneSingleton>;
}
