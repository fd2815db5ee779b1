using System.Numerics;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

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

    /// <summary>
    /// Scrolls a vertical list just enough that <paramref name="child"/>, a rectangle in its content, lies in view
    /// with <paramref name="padding"/> to spare; a child already in view leaves the list where it is.
    /// </summary>
    public static void EnsureVisibility(ScrollList scrollRect, Rect child, float padding)
    {
        if (scrollRect.ContentRect is not { } content)
            return;
        var height = scrollRect.Rect.Height;
        var offset = scrollRect.Offset;
        // The child's top and bottom edges, measured down from the content's top.
        var top = content.Min.Y + content.Height - (child.Min.Y + child.Height);
        var bottom = top + child.Height;
        if (top < offset + padding)
            scrollRect.Offset = top - padding;
        else if (bottom > offset + height - padding)
            scrollRect.Offset = bottom + padding - height;
    }

    /// <summary>
    /// Brings the layout up to date and gives the content position that puts <paramref name="child"/> at the
    /// list's origin: minus the sum of the list's and the child's local positions.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(ScrollList instance, Rect child)
    {
        instance.World.Ui.Layout();
        return Vector2.Zero - (instance.Rect.LocalPosition + child.LocalPosition);
    }

    /// <summary>
    /// Makes <paramref name="rt"/> cover <paramref name="other"/>, both laid out: same place, scale, size and pivot.
    /// </summary>
    public static void MatchOther(Rect rt, Rect other)
    {
        var pivot = other.Pivot;
        // Moved while its pivot is still the one it was laid out with; changing the pivot last keeps the pivot
        // point where it is, so the rectangle ends over the other one.
        rt.Position = other.Position;
        rt.Transform.LocalScale = other.Transform.LocalScale;
        rt.SetSize(other.Size);
        rt.Pivot = pivot;
    }
}
