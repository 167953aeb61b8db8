using Glades.Content.Sounds;
using Glades.Content.Sprites;
using Glades.Platform.Audio;

namespace Glades.App;

/// <summary>How the game scene is put together: where pictures come from and how the first match starts.</summary>
public sealed class GameSceneOptions
{
    /// <summary>The picture source of the content start-up: the generating source in a window, the size table headless.</summary>
    public required ISpriteSource Sprites { get; init; }

    /// <summary>
    /// Start a match with the default settings as soon as start-up is done, in place of the title
    /// sequence and the menus; off, the program opens on its menus.
    /// </summary>
    public bool StartMatchAfterStartUp { get; init; } = true;

    /// <summary>The match seed of that first match; null draws one from the platform's seed source.</summary>
    public uint? Seed { get; init; }

    /// <summary>The map size of that first match (circles per side); null keeps the stored setting.</summary>
    public int? MapSize { get; init; }

    /// <summary>Discover every circle at the start of that match, so the whole map is shown.</summary>
    public bool DiscoverAll { get; init; }

    /// <summary>Give single-player matches the debug powers on the number keys (the stored option can switch them on too).</summary>
    public bool DebugPowers { get; init; }

    /// <summary>Host a network match in place of that first match; it starts once a client has joined.</summary>
    public bool NetworkHost { get; init; }

    /// <summary>Join the network match of the host at this address in place of that first match, or null.</summary>
    public string? NetworkJoin { get; init; }

    /// <summary>The host's port when the join address named one; null uses the stored port option.</summary>
    public int? NetworkJoinPort { get; init; }

    /// <summary>Frames after that match's start at which a fight is staged in it (see <see cref="StagedFight"/>); null stages none.</summary>
    public int? StageFightAfterFrames { get; init; }

    /// <summary>Once the fight is staged the camera looks at its water circle, when it has one.</summary>
    public bool StagedFightCameraOnWater { get; init; }

    /// <summary>The sound folder of the sound table: the generated clips unless a test gives another.</summary>
    public ISoundResources Sounds { get; init; } = new GeneratedSounds();

    /// <summary>Place the advertising layer (manager, listener, scheduler with its configuration fetch); off in tests and headless runs.</summary>
    public bool WithAdverts { get; init; }

    /// <summary>Build the views that draw the world (off for headless runs that only simulate).</summary>
    public bool WithViews { get; init; } = true;

    /// <summary>
    /// The window keeps the size the launch asked for: the stored full-screen and resolution options
    /// are read and kept but not applied to the window until the player changes them.
    /// </summary>
    public bool KeepWindowSize { get; init; }
}
