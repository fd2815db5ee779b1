using Quarvel.Domain.Services.BandwidthSharing;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Domain;

/// <summary>
/// The one bandwidth-sharing controller, kept across scenes. Each time a menu scene loads it starts the
/// service for a player who opted in, and asks one who has not, so the question comes back after every menu
/// load until the player opts in.
/// </summary>
public sealed class BandwidthSharingController : SoleScript<BandwidthSharingController>
{
    public const string MenuMark = "Menu";
    public const double InitializeDelay = 0.5;
    public const string StatusLine = "Bandwidth sharing opt in{0} running {1}----------------";

    /// <summary>The live controller of the world that runs the caller, if there is one.</summary>
    public static BandwidthSharingController? Instance => Current;

    private World? _subscribed;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        _subscribed = World;
        World.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (_subscribed is { } world)
            world.SceneLoaded -= OnSceneLoaded;
        _subscribed = null;
    }

    public void Initialize()
    {
        var library = Library();
        World.Log.Info(
            library is null
                ? "The bandwidth-sharing client's object is missing."
                : "The bandwidth-sharing client's object is there."
        );
        if (library is null)
            return;
        if (library.IsOptedIn)
            library.StartService();
        else
            library.ShowConsentForm();
    }

    public void ShowConsent() => Library()?.ShowConsentForm();

    public void CheckStatus()
    {
        if (Library() is { } library)
            World.Log.Info(string.Format(StatusLine, library.IsOptedIn, library.IsRunning));
    }

    public void OptIn() => Library()?.OptIn();

    public void OptOut() => Library()?.OptOut();

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name.Contains(MenuMark, StringComparison.Ordinal))
            _ = InitializeLater();
    }

    // Game time: the wait does not run while the game is paused, and ends with the controller.
    private async Task InitializeLater()
    {
        try
        {
            await Delay(InitializeDelay);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Initialize();
    }

    private IBandwidthSharingLibrary? Library() =>
        World.Objects.Find<IBandwidthSharingLibrary>(includeInactive: true);
}
