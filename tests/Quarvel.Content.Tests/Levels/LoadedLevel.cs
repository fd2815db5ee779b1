using Quarvel.Engine;

namespace Quarvel.Content.Tests.Levels;

/// <summary>A level of the game on its own, with no window and only the little of the app that a level asks for.</summary>
internal static class LoadedLevel
{
    /// <summary>Loads <paramref name="scene"/> with a fixed seed and plays its first <paramref name="seconds"/>.</summary>
    public static World Start(string scene, double seconds = 0.2)
    {
        var world = LevelApp.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(scene);
        world.Run(seconds);
        return world;
    }
}
