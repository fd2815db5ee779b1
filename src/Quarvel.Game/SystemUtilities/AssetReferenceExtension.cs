using System.Numerics;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Scenes;

namespace Quarvel.SystemUtilities;

public static class AssetReferenceExtension
{
    /// <summary>
    /// Loads the asset as a task that never fails: a failed load gives nothing (or zero), which callers check.
    /// </summary>
    public static Task<T?> LoadAssetAsyncAsATask<T>(this AssetReference assetReference)
    {
        var log = assetReference.World.Log;
        log.Info("Loading Async");
        var source = new TaskCompletionSource<T?>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var handle = assetReference.LoadAssetAsync<T>();
        void Done(AssetHandle _)
        {
            log.Info("Task Completed");
            source.TrySetResult(handle.Result);
            handle.Completed -= Done;
        }
        handle.Completed += Done;
        return Task.Run(() => source.Task);
    }

    /// <summary>Builds a copy of the template at the address and gives its <typeparamref name="T"/>, if it has one.</summary>
    public static async Task<T?> InstantiateAsyncAsATask<T>(
        this AssetReference assetReference,
        Vector3 position,
        SceneObject? parent
    )
        where T : Component
    {
        var copy = await assetReference
            .InstantiateAsync(position, Quaternion.Identity, parent)
            .ToTask();
        return copy!.Get<T>();
    }

    /// <summary>The data JSON of <paramref name="obj"/>: its public and stored fields, in declaration order.</summary>
    public static string Serialize<T>(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return FieldJson.Serialize(obj);
    }
}
