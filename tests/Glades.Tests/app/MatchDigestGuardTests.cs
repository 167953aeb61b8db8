using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.App
{
    /// <summary>The guard of the test games: a view or an interface callback that writes the match is named.</summary>
    public class MatchDigestGuardTests
    {
        [Fact]
        public void ALateFrameCallbackThatChangesTheMatchIsNamed()
        {
            var game = GameRig.Started(seed: 77, views: true);
            Assert.True(GameRig.Guards.TryGetValue(game, out var guard));
            game.RunFrames(2);
            Assert.Empty(guard.Offenders);

            game.Scene.CreateObject("Meddling view").AddComponent<MeddlingView>().general = game.General;
            using var log = Log.Capture();
            game.RunFrames(2);

            Assert.Contains(guard.Offenders, o => o.Contains("MeddlingView on Meddling view", StringComparison.Ordinal));
            Assert.NotEmpty(log.Errors);
        }

        [Fact]
        public void AnInterfaceFrameCallbackThatChangesTheMatchIsNamedButTheMatchControllersIsNot()
        {
            var game = GameRig.Started(seed: 77, views: true);
            Assert.True(GameRig.Guards.TryGetValue(game, out var guard));
            game.Scene.CreateObject("Meddling panel").AddComponent<Glades.Interface.Testing.MeddlingPanel>().general = game.General;
            game.RunFrames(3);

            Assert.NotEmpty(guard.Offenders);
            Assert.All(guard.Offenders, o => Assert.Contains("MeddlingPanel on Meddling panel", o, StringComparison.Ordinal));
        }

        /// <summary>A late-frame callback that writes match state, as no view may.</summary>
        private sealed class MeddlingView : Component
        {
            public General general = null!;

            protected override void OnLateFrame() => general.levelDuration++;
        }
    }
}

namespace Glades.Interface.Testing
{
    /// <summary>A frame callback of the interface's namespace that writes match state, as the interface may not.</summary>
    internal sealed class MeddlingPanel : Glades.Platform.Component
    {
        public Glades.Core.General general = null!;

        protected override void OnFrame() => general.slowTimer++;
    }
}
