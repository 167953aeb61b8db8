/*
 * Checks that repeated random blows of one thing reach all three clips of a hit list.
 */
using Glades.Things;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class ThingSoundTests
{
    [Fact]
    public void AThingsBlowsPlayEveryEntryOfTheirHitListOnItsOwnSource()
    {
        var rig = new SoundRig(new FakeSoundFolder()
            .Add("sound/metal_hit_metal/a", 20).Add("sound/metal_hit_metal/b", 20).Add("sound/metal_hit_metal/c", 20));
        var g = rig.general;
        g.soundSetting = 1000;
        var hitter = new Thing(g, null);
        var heard = new HashSet<string>();
        // Sixty draws make a missed clip very unlikely: with even chances one given clip is left
        // out with probability (2/3)^60, below one in a billion.
        for (var i = 0; i < 60; i++)
        {
            rig.sound.ResetSounds();
            hitter.PlaySoundRandom(rig.sound.table.metalHitMetal);
            heard.UnionWith(rig.Frames());
        }

        Assert.Equal(["sound/metal_hit_metal/a", "sound/metal_hit_metal/b", "sound/metal_hit_metal/c"], heard.Order(StringComparer.Ordinal));
    }
}
