using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The clock of the timed boss challenge. It counts down from two minutes; at its end the damage dealt to the boss
/// is posted as the player's score on the challenge's board and the game goes back to the menu.
/// </summary>
public sealed class CountdownTimer : Script
{
    /// <summary>The board the challenge's best damage is kept on.</summary>
    public const int Board = 2;

    public Label? timerText;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public ISceneLoader? _sceneLoader;

    public float countdownTime = 120f;
    public int Damage;

    [Inject(Optional = true)]
    public IRateUsService? rateUsService;

    public void TakingDamage(int damage) => Damage = damage;

    protected override void OnFrame()
    {
        if (countdownTime > 0f)
        {
            countdownTime = MathF.Max(0f, countdownTime - World.Time.Delta);
            if (timerText is not null)
                timerText.Text = Format(countdownTime);
            return;
        }
        _multiplayerDataAccess?.SetPlayerScore(Damage, Board);
        rateUsService?.ShowRateUs();
        _ = _sceneLoader?.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
        Enabled = false;
    }

    public static string Format(float seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            MathF.Floor(seconds / 60f),
            MathF.Floor(seconds % 60f)
        );
}
