namespace Quarvel.Playthroughs.Campaign;

/// <summary>The routes of every level, by scene.</summary>
public static class Routes
{
    /// <summary>The route that wins <paramref name="scene"/>.</summary>
    public static IRoute For(string scene) =>
        typeof(IRoute)
            .Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(IRoute).IsAssignableFrom(t))
            .Select(t => (IRoute)Activator.CreateInstance(t)!)
            .SingleOrDefault(r => r.Scene == scene)
        ?? throw new ArgumentException($"No route plays {scene}.", nameof(scene));
}
