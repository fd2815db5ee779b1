namespace Quarvel.Domain.UseCases.SceneLoader;

/// <summary>Every scene change of the app, behind a loading screen.</summary>
public interface ISceneLoader
{
    /// <summary>Loads a scene with its progress on the main loading screen, which activates it.</summary>
    Task Load(string sceneName);

    /// <summary>Loads and activates a scene behind the level loading screen; <paramref name="autoHide"/> hides the screen after.</summary>
    Task LoadLevelWithLoadingScreen(string sceneName, bool autoHide);

    Task ReloadCurrentScene(bool useLoadingScreen, bool autoHide);

    void ActivateScene();
}

/// <summary>The engine's scene loading, with activation held until asked for.</summary>
public interface ISceneLoadService
{
    Task LoadScene(string sceneName);

    Task LoadScene(string sceneName, ILoadProgress progress);

    /// <summary>Lets the pending scene replace the current one; the task ends once it is built.</summary>
    Task ActivateScene();

    string ActiveSceneName { get; }
}

/// <summary>A loading screen's bar, from 0 to 1.</summary>
public interface ILoadProgress
{
    void ReportProgress(float progress);
}

public interface IShowLoading
{
    void ShowLoading();
}

public interface IHideLoading
{
    void HideLoading();
}
