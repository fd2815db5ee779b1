using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Platform.Storage;

namespace Quarvel.Content.Screens.LevelSelector;

/// <summary>
/// A picture of each campaign level for its tile in the selector, looked at from above as an icon looks at a
/// model: the stretch the player first walks, as the level was built. The level is built still, on the caller's
/// loop, in a world of its own that is never stepped, so none of its installers or scripts runs and nothing it
/// shares with the running game is touched. That takes a moment, so each is kept in the data folder's cache for
/// the runs that follow, under the version of the code that builds levels: a changed level is pictured again.
/// </summary>
public static class LevelPictures
{
    // The play area is where one can walk; walls and roofs stand a little beyond and above it.
    private const float Margin = 3f;
    private const float Headroom = 14f;
    private const float Below = 1f;

    // The opening stretch: a square ahead of the start, as far as the first landmark.
    private const float Reach = 64f;
    private const float Behind = 8f;
    private const float Yaw = 20f;
    private const float Pitch = -42f;

    /// <summary>A picture's width over its height: a tile's plate.</summary>
    public const float Aspect = 5f / 3f;

    /// <summary>The folder under the data folder that keeps the pictures between runs.</summary>
    public static readonly string CacheFolder = Path.Combine("cache", "levels");

    /// <summary>
    /// What the pictures depend on: the levels, their kit and the engine that gathers them. A build that changes
    /// none of them keeps the same ids, so its pictures are not made again.
    /// </summary>
    public static readonly string ContentVersion = string.Join(
        '+',
        new[] { typeof(LevelPictures), typeof(Quarvel.Shared.GameDefault), typeof(World) }.Select(
            t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N")
        )
    );

    /// <summary>The picture of <paramref name="scene"/>, made on the first ask of this run or read from the cache.</summary>
    public static Icon Of(World world, string scene)
    {
        var made = world.State.Get<Made>().ByScene;
        if (!made.TryGetValue(scene, out var picture))
            made[scene] = picture = Framed(Kept(world, scene));
        return picture;
    }

    /// <summary>Whether the picture of <paramref name="scene"/> has been made this run.</summary>
    public static bool IsMade(World world, string scene) =>
        world.State.Get<Made>().ByScene.ContainsKey(scene);

    /// <summary>Builds <paramref name="scene"/> still, in a world of its own, and pictures its play area.</summary>
    public static Icon Picture(string scene) => Framed(Place(scene));

    private static Icon Framed(Model place) => new(place, Yaw, Pitch, Aspect);

    private static Model Kept(World world, string scene) =>
        world.AppContext is { } app && app.TryResolve<DataFolder>(out var data)
            ? new ModelCache(data.PathOf(CacheFolder), world.Log).GetOrMake(
                scene,
                ContentVersion,
                () => Place(scene)
            )
            : Place(scene);

    private static Model Place(string scene)
    {
        using var level = new World(new WorldOptions { Headless = false });
        GameContent.AddScenes(level.Scenes);
        level.BuildStill(scene);
        var player =
            level.Objects.WithTag("Player")?.Transform
            ?? throw new InvalidOperationException($"{scene} places no player to picture it from.");
        var walkable = level.Navigation.Mesh.ReachableBounds(player.Position);
        var ahead = player.Position + Flat(player.Forward) * (Reach / 2 - Behind);
        var half = new Vector3(Reach / 2, float.MaxValue / 4, Reach / 2);
        var area = new BoundingBox(
            Vector3.Max(walkable.Min - new Vector3(Margin, Below, Margin), ahead - half),
            Vector3.Min(walkable.Max + new Vector3(Margin, 0, Margin), ahead + half) with
            {
                Y = walkable.Max.Y + Headroom,
            }
        );
        return ScenePicture.Of(level, area, scene, player.Object);
    }

    private static Vector3 Flat(Vector3 direction) =>
        Vector3.Normalize(direction with { Y = 0 } + new Vector3(0, 0, 1e-4f));

    private sealed class Made
    {
        public readonly Dictionary<string, Icon> ByScene = [];
    }
}
