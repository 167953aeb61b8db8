namespace Glades.Content.Sounds;

/// <summary>Lead instruments of a generated song.</summary>
internal enum Lead
{
    Lute,
    Flute,
    Horn,
    Bells,
}

/// <summary>What sets one generated song apart: tempo, key, mode, chords, lead and drums.</summary>
internal sealed record SongStyle(string Path, int Bpm, int Root, int[] Mode, int[] Chords, Lead Lead, bool Drums, int Bars, bool Loops = false)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    public float BarSeconds => 4f * 60f / Bpm;

    public float Seconds => Bars * BarSeconds;

    /// <summary>The songs of the in-game rotation and the menu theme, which loops.</summary>
    public static IReadOnlyList<SongStyle> All { get; } =
    [
        new("sound/music/song_1_meadow", 96, 60, Major, [0, 4, 5, 3], Lead.Lute, true, 20),
        new("sound/music/song_2_old_road", 84, 57, Dorian, [0, 3, 6, 0], Lead.Flute, false, 16),
        new("sound/music/song_3_morning_camp", 104, 62, Mixolydian, [0, 6, 3, 0], Lead.Lute, true, 20),
        new("sound/music/song_4_deep_woods", 72, 55, Minor, [0, 5, 2, 6], Lead.Flute, false, 14),
        new("sound/music/song_5_banners", 112, 58, Major, [0, 3, 4, 0], Lead.Horn, true, 22),
        new("sound/music/song_6_quiet_lake", 80, 64, Major, [0, 5, 3, 4], Lead.Bells, false, 16),
        new("sound/music/song_7_frontier", 120, 59, Minor, [0, 6, 5, 4], Lead.Horn, true, 24),
        new("sound/main_theme", 90, 57, Dorian, [0, 6, 3, 4], Lead.Horn, true, 8, Loops: true),
    ];
}
