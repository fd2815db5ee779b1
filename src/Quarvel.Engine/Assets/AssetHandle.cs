using Quarvel.Engine.Timing;

namespace Quarvel.Engine.Assets;

public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// A load that finishes on a later frame, on the main loop. A callback added after it finished is called at once.
/// </summary>
public class AssetHandle : IAsyncOperation
{
    private Action<AssetHandle>? _completed;

    public bool IsDone => Status != AssetStatus.None;

    public AssetStatus Status { get; private set; }

    /// <summary>The loaded asset once the load succeeded; otherwise nothing.</summary>
    public object? Result { get; private set; }

    /// <summary>Why the load failed.</summary>
    public Exception? OperationException { get; private set; }

    public event Action<AssetHandle> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Succeed(object result)
    {
        Result = result;
        Finish(AssetStatus.Succeeded);
    }

    internal void Fail(Exception exception)
    {
        OperationException = exception;
        Finish(AssetStatus.Failed);
    }

    private void Finish(AssetStatus status)
    {
        Status = status;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}

/// <summary>A load whose result is a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    public new T? Result => base.Result is T result ? result : default;
}
