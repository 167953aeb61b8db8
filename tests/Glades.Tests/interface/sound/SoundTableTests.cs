
/*
 * Checks how the sound table is filled from a folder of clips and how its entries are looked up by
 * name or by the materials of a blow. Most tests copy the generated clips into a fake folder with
 * FolderOf and let SoundRig import them, then walk the table's public fields by reflection. A
 * field added to the table is therefore tested without a change here, unless it needs an exception
 * by name.
 */
using Glades.Content.Sounds;
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class SoundTableTests
{
    /// <summary>
    /// These lists are expected to exist but stay empty, unlike a list whose folder has no clips,
    /// which becomes null.
    /// </summary>
    private static readonly string[] NeverFilled = ["hitSounds", "magicHitBurn", "magicHitPoison"];

    [Fact]
    public void TheGeneratedFolderFillsEverySoundAndEveryListWithTwoOrThreeVariants()
    {
        var rig = new SoundRig(FolderOf(new GeneratedSounds()));
        var t = rig.sound.table;
        foreach (var f in typeof(SoundTable).GetFields())
        {
            var value = f.GetValue(t);
            if (f.FieldType == typeof(Sound))
            {
                Assert.True(((Sound?)value)?.audioClip != null, f.Name);
            }
            else if (f.Name == "music")
            {
                // At least six songs are needed because the opening choices below are taken from
                // indexes 2, 4 and 5.
                Assert.True(((List<Sound>)value!).Count >= 6);
            }
            else if (NeverFilled.Contains(f.Name))
            {
                Assert.Empty((List<Sound>)value!);
            }
            else if (f.Name is not ("allSounds" or "musicFirstSongOptions"))
            {
                // A null list counts as 0 and so fails the range, with no separate null check.
                Assert.InRange(((List<Sound>?)value)?.Count ?? 0, 2, 3);
            }
        }

        // Harvesting kinds share one list object, so a change to one list shows in the other.
        Assert.Same(t.bushHarvestSounds, t.farmSounds);
        Assert.Same(t.chopSounds, t.mineSounds);
        // Together the two counts show that each clip gave one sound and that shared lists were
        // not added to allSounds twice.
        Assert.Equal(new GeneratedSounds().Clips.Count, t.allSounds.Distinct().Count());
        Assert.Equal(t.allSounds.Count, t.allSounds.Distinct().Count());
        Assert.Equal([t.music![2], t.music[4], t.music[5]], t.musicFirstSongOptions);
        Assert.Equal(0.7f, t.mainTheme!.volume);
        Assert.Equal(1, t.mainTheme.isMusic);
    }

    [Fact]
    public void NothingIsLoadedWhenSoundLoadingIsOffAndAnEmptyFolderLeavesListsAsNone()
    {
        // The default folder is empty: a list without clips turns null, while a single sound still
        // exists but has no clip.
        var rig = new SoundRig();
        Assert.Null(rig.sound.table.chopSounds);
        Assert.Null(rig.sound.table.clickSound!.audioClip);

        var off = new SoundRig();
        off.general.loadSounds = 0;
        // The rig has already imported in its constructor, so a new manager is needed to see a
        // table that loading left untouched.
        var fresh = new Glades.Interface.ManageSound();
        fresh.ImportSounds(off.general);
        Assert.NotNull(fresh.table.chopSounds);
        Assert.Null(fresh.table.clickSound);
    }

    [Fact]
    public void AFolderListsItsOwnClipsInFileNameOrder()
    {
        // The generated folder is asked directly because FakeSoundFolder matches by prefix and
        // would also return clips of subfolders for "sound/".
        var sounds = new GeneratedSounds();
        var songs = sounds.LoadAll("sound/music/").Select(c => c.Name).ToList();
        Assert.Equal(songs.Order(StringComparer.Ordinal), songs);
        var top = sounds.LoadAll("sound/");
        Assert.Contains(top, c => c.Name == "sound/click");
        Assert.DoesNotContain(top, c => c.Name.StartsWith("sound/chop/", StringComparison.Ordinal));
        Assert.Equal(["sound/magic_launch/magic_launch_1", "sound/magic_launch/magic_launch_2", "sound/magic_launch/magic_launch_3"], sounds.LoadAll("sound/magic_launch/").Select(c => c.Name));
    }

    [Theory]
    [InlineData(2, 2, 0, "metalHitMetal")]
    [InlineData(2, 1, 0, "metalHitWood")]
    [InlineData(2, 0, 0, "metalHitFlesh")]
    [InlineData(2, -1, 0, "metalHitFlesh")]
    [InlineData(1, 2, 0, "woodHitFlesh")]
    [InlineData(0, 2, 0, "fleshHitMetal")]
    [InlineData(0, 1, 0, "fleshHitFlesh")]
    [InlineData(-1, 2, 0, "fleshHitFlesh")]
    [InlineData(2, 2, 1, "woodHitFlesh")]
    public void ABlowSoundsByWeaponThenArmourMaterial(int weapon, int armour, int arrow, string list)
    {
        // Every list gets its own empty object, so Assert.Same can tell which one was picked;
        // comparing contents would accept any of them. An arrow value of 1 overrides the weapon:
        // 2, 2 gives metalHitMetal, but with an arrow woodHitFlesh.
        var t = new SoundTable();
        foreach (var f in typeof(SoundTable).GetFields().Where(f => f.FieldType == typeof(List<Sound>)))
        {
            f.SetValue(t, new List<Sound>());
        }

        var expected = typeof(SoundTable).GetField(list)!.GetValue(t);
        Assert.Same(expected, Thing.HitList(t, weapon, armour, arrow));
    }

    [Theory]
    [InlineData("chopSounds", "chop")]
    [InlineData("mineSounds", "chop")]
    [InlineData("farmSounds", "bush")]
    [InlineData("bushHarvestSounds", "bush")]
    [InlineData("noSuchList", null)]
    public void AHarvestListIsFoundByTheNameAKindGives(string name, string? folder)
    {
        var rig = new SoundRig(FolderOf(new GeneratedSounds()));
        var list = rig.sound.table.List(name);
        // The folder is the second part of the clip's path, so a clip under "sound/chop/" gives
        // "chop". An unknown name must give null.
        Assert.Equal(folder, list == null ? null : list[0].audioClip!.Name.Split('/')[1]);
    }

    [Fact]
    public void EveryFieldIsFoundByItsName()
    {
        var rig = new SoundRig(FolderOf(new GeneratedSounds()));
        var t = rig.sound.table;
        foreach (var f in typeof(SoundTable).GetFields())
        {
            if (f.FieldType == typeof(Sound))
            {
                Assert.Same(f.GetValue(t), t.Single(f.Name));
            }
            else if (f.Name is not ("allSounds" or "musicFirstSongOptions"))
            {
                Assert.Same(f.GetValue(t), t.List(f.Name));
            }
        }

        // Sound sets 0 to 6 and the fixed death sounds give list names as plain strings, so a
        // misspelt one would only show up here as a null list.
        string?[] deathLists = [DeathSounds.Heal, DeathSounds.Explosion, DeathSounds.Cash, DeathSounds.SplorchSmall, .. Enumerable.Range(0, 7).Select(DeathSounds.ForSoundSet)];
        Assert.All(deathLists, name => Assert.NotEmpty(t.List(name)!));
        Assert.Null(t.List("noSuchList"));
        Assert.Null(t.Single(null));
    }

    private static FakeSoundFolder FolderOf(GeneratedSounds sounds)
    {
        var folder = new FakeSoundFolder();
        foreach (var c in sounds.Clips)
        {
            folder.AddClip(c);
        }

        return folder;
    }
}
