/*
 * Lets an asset load handle be awaited directly or turned into a task. An await checks
 * IsCompleted, registers its continuation through OnCompleted if the load is still running, and
 * then takes the outcome from GetResult. Both awaiters pass any status but Succeeded to
 * ThrowFailure, so await and ToTask fail alike.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Quarvel.Engine.Assets;

/// <summary>Makes asset loads awaitable: <c>var icon = await handle;</c> fails with the load's own error.</summary>
public static class AsyncOperationHandleExtensions
{
    public static AsyncOperationHandleAwaiter GetAwaiter(this AssetHandle handle) => new(handle);

    public static AsyncOperationHandleAwaiter<T> GetAwaiter<T>(this AssetHandle<T> handle) =>
        new(handle);

    /// <summary>The load as a task, faulted with the load's error when it fails.</summary>
    public static async Task<object?> ToTask(this AssetHandle handle)
    {
        if (!handle.IsDone)
            await handle;
        return handle.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="ToTask(AssetHandle)"/>
    public static async Task<T?> ToTask<T>(this AssetHandle<T> handle)
    {
        if (!handle.IsDone)
            await handle;
        return handle.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Does not return: rethrows the load's own exception with its stack trace kept, or, if the
    /// handle holds none, throws one naming the status.
    /// </summary>
    private static void ThrowFailure(AssetHandle handle)
    {
        if (handle.OperationException is { } error)
            ExceptionDispatchInfo.Throw(error);
        throw new InvalidOperationException($"The load has not succeeded: {handle.Status}");
    }

    public readonly struct AsyncOperationHandleAwaiter(AssetHandle handle) : INotifyCompletion
    {
        private readonly AssetHandle _handle = handle;

        public bool IsCompleted => _handle.IsDone;

        /// <summary>
        /// Does not block: while the status is not yet Succeeded it throws instead of waiting.
        /// </summary>
        public object? GetResult()
        {
            if (_handle.Status != AssetStatus.Succeeded)
                ThrowFailure(_handle);
            return _handle.Result;
        }

        public void OnCompleted(Action continuation) => _handle.Completed += _ => continuation();
    }

    public readonly struct AsyncOperationHandleAwaiter<T>(AssetHandle<T> handle) : INotifyCompletion
    {
        private readonly AssetHandle<T> _handle = handle;

        public bool IsCompleted => _handle.IsDone;

        public T? GetResult()
        {
            if (_handle.Status != AssetStatus.Succeeded)
                ThrowFailure(_handle);
            return _handle.Result;
        }

        /// <summary>
        /// The continuation runs inside the handle's Completed event, on the thread that raises it;
        /// no synchronization context is captured here.
        /// </summary>
        public void OnCompleted(Action continuation) => _handle.Completed += _ => continuation();
    }
}
