using System.Numerics;
using Quarvel.Content.Scenes;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Screens.LevelSelector;

/// <summary>
/// A picture of each campaign level for its tile in the selector: the level is built on a worker in a world of its
/// own, and the stretch its player first walks is looked at from above, as an icon looks at a model. Each is
/// made once a run, so a level added to <see cref="GameScenes"/> brings its picture with it.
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
    private const float Pitch = -50f;

    /// <summary>The picture of <paramref name="scene"/>, made on the first ask of this run.</summary>
    public static Task<Icon> Of(World world, string scene)
    {
        var made = world.State.Get<Made>().ByScene;
        lock (made)
        {
            if (!made.TryGetValue(scene, out var picture))
                made[scene] = picture = world.RunOutside(() => Picture(scene));
            return picture;
        }
    }

    /// <summary>Shows the picture of <paramref name="scene"/> in <paramref name="image"/> once it is made.</summary>
    public static async Task ShowIn(Image image, string scene)
    {
        var world = image.World;
        try
        {
            var icon = await Of(world, scene);
            if (image.IsAlive())
                image.Icon = icon;
        }
        catch (Exception exception)
        {
            world.Log.Error($"The picture of {scene} could not be made", exception);
        }
    }

    /// <summary>Builds <paramref name="scene"/> in a world of its own and pictures its play area.</summary>
    public static Icon Picture(string scene)
    {
        // The level's world takes the worker's thread as its own until it is disposed.
        using var level = World.Headless(seed: 1);
        GameContent.AddScenes(level.Scenes);
        level.LoadSceneNow(scene);
        level.Step(1.0 / 60.0);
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
        var drawn = GraphicsSystem.Of(level).DrawList;
        return new Icon(ScenePicture.Of(drawn, area, scene), Yaw, Pitch);
    }

    private static Vector3 Flat(Vector3 direction) =>
        Vector3.Normalize(direction with { Y = 0 } + new Vector3(0, 0, 1e-4f));

    private sealed class Made
    {
        public readonly Dictionary<string, Task<Icon>> ByScene = [];
    }
}
