using Quarvel.Content.Scenes;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>The routes of every level, by scene.</summary>
public static class Routes
{
    /// <summary>Every route there is, by the scene it plays.</summary>
    public static IReadOnlyDictionary<string, IRoute> All { get; } =
        typeof(IRoute)
            .Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(IRoute).IsAssignableFrom(t))
            .Select(t => (IRoute)Activator.CreateInstance(t)!)
            .ToDictionary(r => r.Scene);

    /// <summary>The route that wins <paramref name="scene"/>.</summary>
    public static IRoute For(string scene) =>
        All.GetValueOrDefault(scene)
        ?? throw new ArgumentException($"No route plays {scene}.", nameof(scene));

    /// <summary>A route for each campaign level, in the level order: a level opens only once the one before it is won.</summary>
    public static IReadOnlyList<IRoute> Campaign() =>
        [
            .. GameScenes.LevelOrder.Select(scene =>
                All.GetValueOrDefault(scene)
                ?? throw new InvalidOperationException($"No route plays {scene}.")
            ),
        ];
}
