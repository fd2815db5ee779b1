using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;

namespace Quarvel.App.Services.Scenes;

/// <summary>
/// Scene loads over the world. A scene is built in one frame when it is activated, so "loaded" means the name
/// is known and a few frames have let the loading screen draw; a new load replaces the pending one.
/// </summary>
public sealed class EngineSceneLoaderService(World world) : ISceneLoadService
{
    public const float LoadPercentage = 0.89f;
    private static readonly float[] Steps = [0.3f, 0.6f, LoadPercentage];

    private string? _pending;

    public string ActiveSceneName => world.Scene.Name;

    public async Task LoadScene(string sceneName)
    {
        Begin(sceneName);
        foreach (var _ in Steps)
            await Frame();
        await Frame();
    }

    public async Task LoadScene(string sceneName, ILoadProgress progress)
    {
        progress.ReportProgress(0);
        Begin(sceneName);
        foreach (var step in Steps)
        {
            await Frame();
            await Frame();
            progress.ReportProgress(step >= LoadPercentage ? 1f : step);
        }
        await Frame();
    }

    public Task ActivateScene()
    {
        if (_pending is not { } name)
            throw new InvalidOperationException("No scene is waiting to be activated.");
        _pending = null;
        return world.LoadScene(name);
    }

    /// <summary>One frame. A scene change cancels the frame waits pending in it; the frame has passed all the same.</summary>
    private async Task Frame()
    {
        try
        {
            await world.NextFrame();
        }
        catch (OperationCanceledException) { }
    }

    private void Begin(string sceneName)
    {
        if (!world.Scenes.Contains(sceneName))
            throw new KeyNotFoundException($"There is no scene \"{sceneName}\".");
        _pending = sceneName;
    }
}
