/*
 * Runs one sign-in and reports it as a bool. Authenticate creates a completion source, the
 * variant's Login starts its request and passes it to Answer, and Answer ends in OnSuccess or
 * OnError, which settle the source. An override of Login that neither calls Answer nor settles the
 * source leaves the caller waiting forever.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Server;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>A way of signing in; each variant sends its own login request.</summary>
public abstract class ServerLogin(IDebugService debugService) : IAuthenticateService
{
    protected readonly IDebugService _debugService = debugService;

    public virtual string? UserId { get; private set; }

    public virtual Task<bool> Authenticate()
    {
        var completion = new TaskCompletionSource<bool>();
        Login(completion);
        return completion.Task;
    }

    /// <summary>Sends the login request and routes its answer to <see cref="Answer"/>.</summary>
    protected abstract void Login(TaskCompletionSource<bool> completion);

    /// <summary>
    /// Nothing can await an async void method, so a failed request is turned into a false result
    /// here instead of being thrown.
    /// </summary>
    protected async void Answer(Task<LoginResult> request, TaskCompletionSource<bool> completion)
    {
        try
        {
            OnSuccess(await request, completion);
        }
        catch (BackendException e)
        {
            OnError(e.Error, completion);
        }
        catch (Exception e)
        {
            OnError(new BackendError(BackendErrorCode.StorageFailed, e.Message), completion);
        }
    }

    protected void OnSuccess(LoginResult result, TaskCompletionSource<bool> completion)
    {
        // Set before the completion, because TrySetResult may resume the awaiting caller at once,
        // and it may read UserId.
        UserId = result.AccountId;
        completion.TrySetResult(true);
        _debugService.Log(Helpers.Yellow("logged in as " + result.AccountId));
    }

    protected void OnError(BackendError error, TaskCompletionSource<bool> completion)
    {
        completion.TrySetResult(false);
        _debugService.Log(error.Message);
    }
}
