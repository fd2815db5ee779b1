using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Sounds.Music;

/// <summary>
/// The game's music: short loops with bass, chords, melody and drums, rendered once at start-up. A scene names its
/// track on its scene music.
/// </summary>
public static class GameMusic
{
    public const string MainMenu = "MainMenuTheme";
    public const string Level = "OutpostTheme";
    public const string Boss = "BossTheme";

    /// <summary>The menu: steady and hopeful, in a minor key that lifts to its relative major.</summary>
    public static MusicPattern MainMenuTheme { get; } =
        new(MainMenu)
        {
            Tempo = 100,
            Root = 57,
            Chords = [0, 5, 2, 6],
            Bass = "x..x..x.x..x.o..",
            // Held chords, so the tune never drops to silence at the end of a bar.
            ChordRhythm = "x-------x-------",
            Melody =
                "4 - - 2 . 4 5 - 4 - 2 - 0 - . . 2 - - 4 . 2 0 - 1 - 2 - 4 - . . 5 - - 4 . 5 7 - 6 - 5 - 4 - . . 4 - 2 - 1 - 0 - -1 - 0 - . . . .",
            Kick = "x.......x.......",
            Snare = "....x.......x...",
            Hat = "..x...x...x...x.",
            LeadWave = Waveform.Triangle,
            DrumVolume = 0.45f,
            LeadVolume = 0.22f,
        };

    /// <summary>Play: faster and driven, for fighting through a level.</summary>
    public static MusicPattern LevelTheme { get; } =
        new(Level)
        {
            Tempo = 124,
            Root = 52,
            Chords = [0, 0, 5, 6],
            Bass = "x.xx..x.x.xx..x.",
            ChordRhythm = "x.....x.....x...",
            Melody =
                "0 - 2 3 - 2 0 . 4 - 3 2 - 0 . . 0 - 2 3 - 5 4 . 3 - 2 - 0 - . . 5 - 4 3 - 2 3 . 4 - 3 2 - 0 . . 6 - 5 4 - 3 2 . 0 - - - . . . .",
            Kick = "x...x...x...x.x.",
            Snare = "....x.......x...",
            Hat = "x.x.x.x.x.x.x.xx",
            BassWave = Waveform.Square,
            BassVolume = 0.45f,
        };

    /// <summary>A boss: heavy and close, on a low root with a tritone pull.</summary>
    public static MusicPattern BossTheme { get; } =
        new(Boss)
        {
            Tempo = 138,
            Root = 45,
            Chords = [0, 1, 0, 4],
            Bass = "xxx.xx.xxxx.xx.x",
            ChordRhythm = "x...x...x...x...",
            Melody = "7 - 6 - 7 . 4 . 5 - 4 - 3 . 1 . 7 - 6 - 7 . 8 . 7 - 6 - 4 - . .",
            Kick = "x.x.x.x.x.x.x.x.",
            Snare = "....x.......x..x",
            Hat = "xxxxxxxxxxxxxxxx",
            BassWave = Waveform.Saw,
            LeadWave = Waveform.Saw,
            DrumVolume = 0.7f,
        };

    /// <summary>The depot at sunset: a slow, swinging prowl for a long clear-out.</summary>
    public static MusicPattern DepotTheme { get; } =
        new("DepotTheme")
        {
            Tempo = 108,
            Root = 50,
            Chords = [0, 3, 5, 4],
            Bass = "x..x.x..x..x.xo.",
            ChordRhythm = "..x...x...x...x.",
            Melody =
                "0 . 3 - 4 . 3 0 - . 6 - 7 - . . 4 - 3 - 0 . -1 0 - - . . . . . . 0 . 3 - 4 . 5 4 - . 3 - 4 - . . 6 - 5 - 4 . 3 0 - - - - . . . .",
            Kick = "x.....x...x.....",
            Snare = "....x.......x...",
            Hat = "..x...x...x...xx",
            LeadWave = Waveform.Triangle,
            DrumVolume = 0.5f,
        };

    /// <summary>The tower at night: tense and ticking, short notes over a low pulse.</summary>
    public static MusicPattern TowerTheme { get; } =
        new("TowerTheme")
        {
            Tempo = 116,
            Root = 47,
            Chords = [0, 5, 0, 6],
            Bass = "x.x.x.x.x.x.x.x.",
            ChordRhythm = "x-------........",
            Melody =
                "7 . 6 . 4 . 3 . 4 - - - . . . . 7 . 6 . 4 . 6 . 7 - - - . . . . 3 . 4 . 6 . 4 . 3 - 2 - 0 - . . 2 . 3 . 2 . 0 . -1 - - - . . . .",
            Kick = "x.......x.......",
            Snare = "........x.......",
            Hat = "xxx.xxx.xxx.xxx.",
            BassWave = Waveform.Square,
            LeadWave = Waveform.Square,
            BassVolume = 0.4f,
            LeadVolume = 0.2f,
        };

    /// <summary>The quarry in the sandstorm: heavy and pounding, like the machines.</summary>
    public static MusicPattern QuarryTheme { get; } =
        new("QuarryTheme")
        {
            Tempo = 132,
            Root = 43,
            Chords = [0, 1, 0, 5],
            Bass = "xx.xx.x.xx.xx.xo",
            ChordRhythm = "x..x..x.........",
            Melody =
                "0 - 0 - 3 - 1 - 0 - . . . . . . 4 - 3 - 1 - 0 - 1 - - - . . . . 0 - 0 - 3 - 4 - 5 - 4 - 3 - 1 - 0 - - - - - . . . . . . . . . .",
            Kick = "x..x..x.x..x..x.",
            Snare = "....x.......x.x.",
            Hat = "x.x.x.x.x.x.x.x.",
            BassWave = Waveform.Saw,
            LeadWave = Waveform.Saw,
            DrumVolume = 0.7f,
            LeadVolume = 0.2f,
        };

    /// <summary>The pass in the snow: wide and cold, held chords and a lonely high line.</summary>
    public static MusicPattern PassTheme { get; } =
        new("PassTheme")
        {
            Tempo = 96,
            Root = 55,
            Chords = [0, 5, 2, 4],
            Bass = "x.......x...o...",
            ChordRhythm = "x---------------",
            Melody =
                "7 - - - 9 - 8 - 7 - - - 4 - - - 5 - - - 4 - 2 - 0 - - - - - . . 2 - - - 4 - 5 - 7 - - - 8 - 7 - 5 - - - 4 - 2 - 4 - - - - - . .",
            Kick = "x.......x.......",
            Snare = "............x...",
            Hat = "....x.......x...",
            ChordWave = Waveform.Sine,
            LeadWave = Waveform.Triangle,
            ChordVolume = 0.26f,
            DrumVolume = 0.4f,
        };

    /// <summary>The citadel's march to the keep: grim and martial, snare rolls under a falling line.</summary>
    public static MusicPattern CitadelTheme { get; } =
        new("CitadelTheme")
        {
            Tempo = 112,
            Root = 48,
            Chords = [0, 5, 3, 4],
            Bass = "x...x...x...x.xx",
            ChordRhythm = "x.......x.......",
            Melody =
                "7 - - - 6 - 5 - 4 - - - 3 - 4 - 5 - - - 4 - 3 - 1 - - - 0 - - - 7 - - - 8 - 7 - 6 - 5 - 4 - 5 - 4 - 3 - 1 - 0 - - - - - . . . .",
            Kick = "x...x...x...x...",
            Snare = "..x...x.xxx...x.",
            Hat = "x.......x.......",
            BassWave = Waveform.Square,
            LeadWave = Waveform.Saw,
            LeadVolume = 0.18f,
            DrumVolume = 0.55f,
        };

    /// <summary>The shrine under the moon: slow and hushed, a chant over a heartbeat drum.</summary>
    public static MusicPattern ShrineTheme { get; } =
        new("ShrineTheme")
        {
            Tempo = 84,
            Root = 50,
            Chords = [0, 3, 5, 4],
            Bass = "x.......x...x...",
            ChordRhythm = "x-------x-------",
            Melody =
                "0 - - - 2 - 3 - 2 - - - 0 - . . 5 - - - 3 - 2 - 3 - - - . . . . 7 - - - 5 - 3 - 2 - - - 3 - 2 - 0 - - - . . . . . . . . . . . .",
            Kick = "x.......x.......",
            Snare = "................",
            Hat = "....x.......x...",
            ChordWave = Waveform.Sine,
            LeadWave = Waveform.Sine,
            LeadVolume = 0.2f,
            DrumVolume = 0.35f,
        };

    /// <summary>The catacombs: a low drone, dripping hats and a limping march.</summary>
    public static MusicPattern DungeonTheme { get; } =
        new("DungeonTheme")
        {
            Tempo = 96,
            Root = 45,
            Chords = [0, 1, 0, 6],
            Bass = "x..x....x..x..x.",
            ChordRhythm = "x.......x.......",
            Melody =
                "0 - 1 - 0 - . . 3 - 1 - 0 - . . 0 - 1 - 3 - 4 - 3 - 1 - . . . . 6 - 4 - 3 - 1 - 0 - . . -1 - 0 - . . . . . . . . . . . . . . . .",
            Kick = "x.....x...x.....",
            Snare = "........x.......",
            Hat = "..x.......x..x..",
            BassWave = Waveform.Square,
            LeadWave = Waveform.Triangle,
            LeadVolume = 0.18f,
            DrumVolume = 0.45f,
        };

    /// <summary>The tracks of the levels; each level names its own in its scene's declaration.</summary>
    private static IEnumerable<MusicPattern> Levels =>
        [
            LevelTheme,
            DepotTheme,
            TowerTheme,
            QuarryTheme,
            PassTheme,
            CitadelTheme,
            ShrineTheme,
            DungeonTheme,
        ];

    public static IEnumerable<MusicPattern> All => [MainMenuTheme, .. Levels, BossTheme];
}
