/*
 * Plays the same match twice, once with the advert layer and once without, and compares the
 * digests to prove that adverts leave the match alone. The first run also checks that the packaged
 * configuration was applied and that the game's three advert hooks hold their scheduler-backed
 * types. Its objects and static state are released before the plain run starts.
 */
using Glades.Ads;
using Glades.App;
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Platform;
using Glades.Tests.Ads.Adapters;
using Xunit;

namespace Glades.Tests.App;

/// <summary>The game scene with the advertising layer placed in it, as the program builds it.</summary>
[Collection("Adverts")]
public sealed class GameSceneAdvertsTests
{
    [Fact]
    public void A_normal_start_applies_the_packaged_configuration_says_why_and_wires_the_hooks_without_changing_the_match()
    {
        // Declared outside the block because it is compared only after the advert rig has been
        // disposed.
        string digestWith;
        using (var rig = new AdapterRig(withManager: false, withListener: false))
        {
            using var log = Log.Capture();
            var options = GameRig.Options();
            // GameRig.Options has no switch for adverts, so its sprites and seed are copied into
            // new options; the seed must match that of the plain game below.
            var game = HeadlessGame.Create(GameRig.Services(), new GameSceneOptions { Sprites = options.Sprites, Seed = options.Seed, WithViews = false, WithAdverts = true });
            Assert.True(game.RunUntilMatchStarted());

            // The size is measured from the packaged file, so an edit that changes its length does
            // not break the test, whereas a new version number does.
            Assert.Contains(log.Lines, l => l.Message == "Advert configuration: applied the packaged copy GameDate_KNLP_Gai_XM.json, version 1.0.0, "
                + new FileInfo(Path.Combine(AppContext.BaseDirectory, "assets", RunForever.PackagedFileName)).Length + " bytes (no configuration server address is set)");
            Assert.True(ADMgr.HasInitSDK);
            Assert.NotNull(ADMgr.Registered(EADSDKType.XMADVideo));
            Assert.Equal(60, RunForever.ins!.GameDSJ);
            Assert.IsType<SchedulerAdPoints>(game.General.services.adPoints);
            Assert.IsType<SchedulerAdverts>(game.General.GetComponent<ManageUI>()!.adverts);
            Assert.IsType<MapScrollAdverts>(game.Scene.Find(MoveDiTu.ObjectName, includeInactive: true)!.GetComponent<MoveDiTu>()!.adverts);

            RunForever.ins.MatchStartPanelClosed();
            game.RunFrames(60 * 65);
            Assert.Contains("游戏广告", log.Lines.Select(l => l.Message));
            digestWith = game.Digest();

            // The scene singletons and the scheduler are released with their objects, as the other advert tests expect.
            foreach (var root in game.Scene.Roots.ToArray())
            {
                // Destroying a root changes the scene's list, so the loop walks over a copy.
                root.DestroyImmediately();
            }

            Assert.Null(ADMgr.Instance);
            Assert.Null(RunForever.ins);
            ConfigDyncmicClient.ResetLive();
            PersistentScene.current = null;
        }

        var plain = HeadlessGame.Create(GameRig.Services(), GameRig.Options());
        Assert.True(plain.RunUntilMatchStarted());
        // The frame count must equal that of the advert run, or the digests would differ for that
        // reason alone.
        plain.RunFrames(60 * 65);
        Assert.Equal(plain.Digest(), digestWith);
    }
}
