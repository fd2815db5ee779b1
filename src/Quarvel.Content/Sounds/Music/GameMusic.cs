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

    public static IEnumerable<MusicPattern> All => [MainMenuTheme, LevelTheme, BossTheme];
}
