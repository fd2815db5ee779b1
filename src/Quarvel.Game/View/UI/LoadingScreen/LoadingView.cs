using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.LoadingScreen;
using R3;

namespace Quarvel.View.UI.LoadingScreen;

/// <summary>
/// The main loading screen. It lets the loaded scene in once, when the bar is full or its start button is
/// pressed; a start-up failure replaces the bar with what failed.
/// </summary>
public sealed class LoadingView : View
{
    public const string ProgressFormat = "Loading {0}%";
    private const float StartProgress = 0.85f;

    public required Image Bar;
    public required Label ProgressText;
    public required Label VersionText;
    public required Button StartButton;
    public required Label FailureText;
    public string Version = "";

    /// <summary>Said in place of the bar until something has loaded, as the splash says it.</summary>
    public string WaitingText = "";

    /// <summary>The data's version, shown after the app's in the build label.</summary>
    public string GameVersion = "77";

    private LoadingViewModel? _viewModel;
    private bool _started;

    [Inject]
    public void Configure(LoadingViewModel viewModel)
    {
        _viewModel = viewModel;
        VersionText.Text = BuildLabel(Version, GameVersion);
        ShowProgress(StartProgress);
        StartButton.Clicked += Start;
        FollowVisible(viewModel.Visible);
        Follow(viewModel.Progress, OnProgress);
        Follow(viewModel.Failure, ShowFailure);
        FollowDestroy(viewModel.Destroy);
    }

    /// <summary>"Version 1.2.0_G.279_GV.77": the app's version without its commit, then the data's.</summary>
    public static string BuildLabel(string version, string gameVersion) =>
        "Version " + version.Split('+')[0] + "_G.279_GV." + gameVersion;

    private void OnProgress(float progress)
    {
        StartButton.Object.SetActive(false);
        ShowProgress(progress);
        if (progress >= 1)
            Start();
    }

    // An empty bar that stands still reads as a hang, so the bar shows only once something has loaded.
    private void ShowProgress(float progress)
    {
        var loading = progress > 0;
        Bar.Fill = Math.Clamp(progress, 0, 1);
        Bar.Object.Parent?.SetActive(loading);
        ProgressText.Text = loading
            ? string.Format(CultureInfo.InvariantCulture, ProgressFormat, (int)(progress * 100))
            : WaitingText;
    }

    private void ShowFailure(string failure)
    {
        FailureText.Object.SetActive(failure.Length > 0);
        FailureText.Text = failure;
        if (failure.Length > 0)
            ProgressText.Text = "";
    }

    private void Start()
    {
        if (_started || _viewModel is null)
            return;
        _started = true;
        _viewModel.StartCommand.Execute(Unit.Default);
    }
}
