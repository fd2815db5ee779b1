/*
 * Checks what the scene list declares without building any scene. The campaign is walked once in
 * order, and its faults are gathered in a list, so one run names all of them; a second test looks
 * for scene names used twice.
 */
using Quarvel.Content.Scenes;

namespace Quarvel.Content.Tests.Levels;

public sealed class LevelDeclarationTests
{
    [Fact]
    public void Each_campaign_level_declares_its_sky_and_music_and_a_world_keeps_its_levels_together()
    {
        var problems = new List<string>();
        string? world = null;
        var finished = new HashSet<string>();
        foreach (var level in GameScenes.Campaign)
        {
            if (level.Sky is null)
                problems.Add($"{level.Name} declares no sky");
            if (level.Music is null)
                problems.Add($"{level.Name} declares no music");
            var place = level.Campaign!;
            // A change of world closes the one before it. In the order A, A, B, A, reaching B puts
            // A among the finished, so the last A is reported as standing apart.
            if (place.World != world)
            {
                // No world is open before the first level, so there is nothing to close.
                if (world is not null)
                    finished.Add(world);
                if (finished.Contains(place.World))
                    problems.Add(
                        $"{level.Name} stands apart from the other levels of {place.World}"
                    );
                world = place.World;
            }
            foreach (
                var (name, difficulty) in new[]
                {
                    ("normal", place.Normal),
                    ("hard", place.Hard),
                    ("insane", place.Insane),
                }
            )
                if (string.IsNullOrWhiteSpace(difficulty.Mission) || difficulty.Weather.Length == 0)
                    problems.Add($"{level.Name} names no mission title or no weather when {name}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Each_scene_is_declared_once()
    {
        var twice = GameScenes
            .All.GroupBy(s => s.Name)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key);

        // Holds the repeated names themselves, so a failure shows which scenes they are.
        Assert.Empty(twice);
    }
}
