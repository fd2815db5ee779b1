using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// What the bow modes' hubs share: one hub a scene (a second one made beside it removes itself), the level reached
/// kept in the preferences, the run's cube tally and its payout, and the way back to the menu.
/// <typeparamref name="TSelf"/> names the mode, so each mode's hub is found apart from the other's.
/// </summary>
public abstract class MiniGameLevelManager<TSelf> : SoleScript<TSelf>
    where TSelf : MiniGameLevelManager<TSelf>
{
    public const string MenuScene = "MainMenuv3";

    public int currentLevel;
    public int cubes;

    [Inject(Optional = true)]
    public ISceneLoader? _sceneLoader;

    [Inject(Optional = true)]
    public IRewardService? _rewardService;

    [Inject(Optional = true)]
    public IShowRewardedAd? _showRewardedAd;

    [Inject(Optional = true)]
    public IRateUsService? rateUsService;

    [Inject(Optional = true)]
    public IPreferences? _preferences;

    [Inject(Optional = true)]
    public ISaveBatches? _saves;

    [Inject(Optional = true)]
    public ICurrencyDataAccess? _currencies;

    /// <summary>The scene's live hub of this mode, or none once it is gone.</summary>
    protected static TSelf? Live => Current;

    /// <summary>The preference under which the level reached is kept.</summary>
    protected abstract string ProgressionPreference { get; }

    /// <summary>The mode as the log names it.</summary>
    protected abstract string ModeName { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            CreateEvents();
    }

    public void AddCubes(int value)
    {
        cubes += value;
        ShowCubes(cubes);
    }

    /// <summary>
    /// Pays the run's cubes and posts its score, with <paramref name="reached"/> stored as the level reached when
    /// given, all as one save; then clears the tally.
    /// </summary>
    public void AddCubesToSystem(int? reached = null)
    {
        new MiniGamePayout(
            World,
            _rewardService,
            _preferences,
            _saves,
            _currencies,
            ProgressionPreference,
            ModeName
        )
            .Pay(cubes, PostScore, reached)
            .Forget();
        rateUsService?.ShowRateUs();
        cubes = 0;
        ShowCubes(0);
    }

    public void ExitArcherLevel()
    {
        AddCubesToSystem();
        ReturnToMenu().Forget();
    }

    public async Task ReturnToMenu()
    {
        if (_sceneLoader is not null)
            await _sceneLoader.LoadLevelWithLoadingScreen(MenuScene, true);
        else
            await World.LoadScene(MenuScene);
    }

    /// <summary>Stores the level reached and sends it to the disk, so a crash does not lose it.</summary>
    public void SetLevelProgression()
    {
        if (_preferences is null)
            return;
        _preferences.SetString(
            ProgressionPreference,
            currentLevel.ToString(CultureInfo.InvariantCulture)
        );
        _preferences.Save().Forget();
    }

    /// <summary>Reads the level reached; false without preferences or with a stored value that is not a number.</summary>
    protected bool TryReadProgression(out int level) =>
        int.TryParse(
            _preferences?.GetString(ProgressionPreference, "0"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out level
        );

    /// <summary>Makes the events the scene did not give.</summary>
    protected abstract void CreateEvents();

    /// <summary>Tells the HUD the tally.</summary>
    protected abstract void ShowCubes(int tally);

    /// <summary>Posts the run's score to the mode's leaderboard, before the tally clears.</summary>
    protected abstract void PostScore();
}
