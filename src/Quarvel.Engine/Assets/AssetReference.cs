using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Assets;

/// <summary>A script's link to an asset by address, loaded when it is needed rather than with the scene.</summary>
public sealed class AssetReference(World world, string address)
{
    public World World { get; } = world;

    public string Address { get; } = address;

    public AssetHandle<T> LoadAssetAsync<T>() => AssetLibrary.Of(World).Load<T>(Address);

    /// <summary>Loads the template at the address and builds a copy of it under <paramref name="parent"/>.</summary>
    public AssetHandle<SceneObject> InstantiateAsync(
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent
    )
    {
        var built = new AssetHandle<SceneObject>();
        var load = LoadAssetAsync<Template>();
        load.Completed += _ =>
        {
            if (load.Status != AssetStatus.Succeeded)
            {
                built.Fail(load.OperationException!);
                return;
            }
            SceneObject copy;
            try
            {
                copy = World.Instantiate(load.Result!, position, rotation, parent);
            }
            catch (Exception exception)
            {
                built.Fail(exception);
                return;
            }
            built.Succeed(copy);
        };
        return built;
    }

    public override string ToString() => Address;
}
