/*
 * Lays out one small level through the kit: Level takes the weather, ground, yard and
 * surroundings, and LevelRig, which wraps that level, places guards, ammunition and the player.
 * Build is a single top-to-bottom sequence in which Finish follows the last piece of scenery and
 * precedes the player's placement.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Trial;

/// <summary>A walled yard in the rain with two gunmen: won when both fall.</summary>
public sealed class TrialScene : SceneDefinition
{
    public const string SceneName = "Trial";

    public static readonly Vector3 Start = new(0, 0, -14);

    /// <summary>
    /// The bass, chord and drum strings have 16 steps each; the melody has 32 space-separated ones,
    /// twice their length.
    /// </summary>
    public static MusicPattern Theme { get; } =
        new("TrialTheme")
        {
            Tempo = 112,
            Root = 48,
            Chords = [0, 3, 5, 4],
            Bass = "x..x..x.x..x..x.",
            ChordRhythm = "x.......x.......",
            Melody = "0 - 3 - 5 . 3 . 7 - 5 - 3 - . . 0 - 3 - 5 . 7 . 5 - 3 - 0 - . .",
            Kick = "x...x...x...x...",
            Snare = "....x.......x...",
            Hat = "x.x.x.x.x.x.x.x.",
        };

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Yard);
        level.Weather(applyAtStart: true);
        level.Ground(new(120, 120), level.Scheme.Ground);
        var rig = new LevelRig(level, quest: null);

        var yard = level.Yard("Yard", Vector3.Zero, new(36, 36)).Fenced(Fence.Concrete);
        yard.Place(Props.Crate, -4, 0);
        yard.Place(Props.Sandbags, 5, 2);
        // Guards go at (-8, 10) and (8, 10) in the yard's coordinates, both passed the player's
        // own start point.
        foreach (var x in new[] { -8f, 8f })
            AgentOrders.Listen(rig.Guard(EnemyIDs.Pistol, yard.At(x, 10), Start));
        rig.Ammo(yard.At(0, -10));
        level.Surround(Vector3.Zero, new(36, 36), trees: true);
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }
}
