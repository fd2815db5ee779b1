using Quarvel.App;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Sounds;

/// <summary>Puts a scene's music in the scene.</summary>
public static class SceneSound
{
    /// <summary>Starts <paramref name="track"/> when the scene is built, from its beginning.</summary>
    public static SceneMusic Music(SceneBuilder scene, string track) =>
        scene.Object("Scene music").Add(new SceneMusic { _name = track });
}
