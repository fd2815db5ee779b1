using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BFX2;

/// <summary>
/// The run's result: the damage dealt to challenge-wave enemies, times the waves survived, shown on the panel and
/// posted as the best score of the arena's board. The arena stands frozen behind it until the player goes back.
/// </summary>
public sealed class BowfallReward : Script
{
    public const string ResultFormat = "Total Damage: {0} \n Total Waves: {1} \n Total Score: {2}";

    /// <summary>The simulated board the arena's best score goes to.</summary>
    public const int Board = 3;

    public Label? totalDamageText;
    public SceneObject? rewardPanel;

    [Inject(InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public ISceneLoader? _sceneLoader;

    [Inject(Optional = true)]
    public IRateUsService? rateUsService;

    public int totalDamage;
    public int totalWaves;

    public void TakeDamage(float amount) => totalDamage += (int)MathF.Ceiling(amount);

    public void TotalWaves(int waves)
    {
        totalWaves = waves;
        var score = totalDamage * totalWaves;
        if (totalDamageText is not null)
            totalDamageText.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                ResultFormat,
                totalDamage,
                totalWaves,
                score
            );
        _multiplayerDataAccess?.SetPlayerScore(score, Board);
        World.Time.Scale = 0;
        rateUsService?.ShowRateUs();
        rewardPanel?.SetActive(true);
    }

    public void ReturnToMenu()
    {
        World.Time.Scale = 1;
        _ = _sceneLoader?.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
    }
}
