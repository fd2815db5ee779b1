using Quarvel.Engine.Injection;

namespace Quarvel.Engine.Scenes;

/// <summary>A loaded scene: its name, its objects and its context of services.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The scene's services; null until the scene has been installed.</summary>
    public Context? Context { get; internal set; }

    /// <summary>How long building the scene took, in milliseconds.</summary>
    public long LoadMilliseconds { get; internal set; }

    public bool IsLoaded { get; internal set; }
}

/// <summary>How a scene is built: its name, its installers and a function that places its objects.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Places the scene's objects and names its installers.</summary>
    public abstract void Build(SceneBuilder scene);
}

/// <summary>A scene written as a lambda, for tests and tools.</summary>
public sealed class InlineScene(string name, Action<SceneBuilder> build) : SceneDefinition
{
    public override string Name => name;

    public override void Build(SceneBuilder scene) => build(scene);
}

/// <summary>What a scene definition builds with.</summary>
public sealed class SceneBuilder
{
    private readonly List<Installer> _installers = [];

    internal SceneBuilder(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }

    public Scene Scene { get; }

    internal IReadOnlyList<Installer> Installers => _installers;

    public void Install(Installer installer) => _installers.Add(installer);

    public void Install(Action<Binder> install) => _installers.Add(new InlineInstaller(install));

    /// <summary>A new object in this scene, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Object(string name, SceneObject? parent = null) =>
        World.CreateObject(name, parent);

    /// <summary>A copy of a template in this scene.</summary>
    public SceneObject Place(
        Template template,
        System.Numerics.Vector3 position,
        SceneObject? parent = null
    ) => World.Instantiate(template, position, System.Numerics.Quaternion.Identity, parent);
}

/// <summary>The scenes a game can load, by name.</summary>
public sealed class SceneLibrary
{
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _scenes.Keys.Order(StringComparer.Ordinal);

    public void Add(SceneDefinition scene) => _scenes.Add(scene.Name, scene);

    public bool Contains(string name) => _scenes.ContainsKey(name);

    public SceneDefinition Get(string name) =>
        _scenes.TryGetValue(name, out var scene)
            ? scene
            : throw new KeyNotFoundException(
                $"There is no scene \"{name}\". Scenes: {string.Join(", ", Names)}."
            );
}
