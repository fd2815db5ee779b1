using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

// Health, enemies, score, cubes, collectibles, the hit visuals and the clock.
public sealed partial class InGameHUDManager
{
    public const string CoinsSound = "coins";
    private const float LowHealth = 0.2f;
    private const float CountUpSeconds = 0.5f;
    private const float CubeBump = 1.3f;
    private const double CubeBumpSeconds = 0.5;
    private const double IndicatorSeconds = 1;
    private const int DamageIndicatorId = 0;

    private static readonly Colour CubeGained = new(0, 1, 0, 1);

    private const string NotCounted = "-";

    private Routine? _clock;
    private bool _enemiesCounted;
    private int _scoreLanded;
    private int _cubesInFlight;

    public void HealthChange(int value)
    {
        // A killing blow or a fall leaves the player's health as it stood until the revive; the player is down all
        // the same, and the bar says so.
        if (_playerHealth is { _isDead: true })
            value = 0;
        var x = value / 100f;
        healthBar.Fill = x;
        healthText.Text = "HP: " + value.ToString(CultureInfo.InvariantCulture);
        var band =
            x <= LowHealth ? 0
            : x <= 1f ? 1
            : 2;
        if (band < healthBarColors.Length)
            healthBar.Colour = healthBarColors[band];
    }

    public void SetInvinsibleBar(bool isInvinsible, int health)
    {
        if (!isInvinsible)
            HealthChange(health);
        else if (healthBarColors.Length > 3)
            healthBar.Colour = healthBarColors[3];
    }

    public void EnemyDown()
    {
        if (enemiesCounter is { } counter && _levelManager is { } hub)
            counter.Text = EnemiesText(hub);
    }

    private string EnemiesText(LevelManager hub) =>
        hub.isUsingMissionManager && !_enemiesCounted
            ? NotCounted
            : hub.aliveEnemies.ToString(CultureInfo.InvariantCulture);

    // A mission level counts its enemies only as its missions send them; until then there is no number.
    private void EnemiesCounted()
    {
        _enemiesCounted = true;
        EnemyDown();
    }

    /// <summary>The score flies from the middle of the screen to the counter, which then counts up to it.</summary>
    public void AddScore(int scoreToAdd, Vector3 origin, bool isHeadShot)
    {
        if (scoreCounter is not { } counter || scoreFlyer is not { } flyer)
            return;
        if (!counter.Object.ActiveSelf)
        {
            counter.Object.SetActive(true);
            World.Ui.Layout();
        }
        // A score that lands while another flies restarts the one flyer; each flight still counts its own.
        var rect = flyer.Rect;
        flyer.Text = scoreToAdd.ToString(CultureInfo.InvariantCulture);
        flyer.Transform.LocalScale = Vector3.One * scoreFlyerInitialScale;
        rect.AnchoredPosition = Vector2.Zero;
        var colour = isHeadShot ? 1 : 0;
        if (colour < scoreFlyerColors.Length)
            flyer.Colour = scoreFlyerColors[colour];
        flyer.Object.SetActive(true);
        var start = scoreFlyerInitialScale;
        World
            .Tweens.Move(rect, TargetOf(flyer, counter), scoreFlyerSpeed)
            .WithEase(Ease.InQuad)
            .OnUpdate(t =>
                flyer.Transform.LocalScale = Vector3.One * (start - (start - 1) * t.Progress)
            )
            .OnComplete(() => Landed(flyer, counter, scoreToAdd));
    }

    /// <summary>A cube's picture flies to the counter, which then shows it; with no picture it shows it at once.</summary>
    public void AddCubes(int value) => _ = AddCubesAsync(value);

    public void CollectiblePicked(int picked, int total)
    {
        if (collectiblesCounter is { } counter)
            counter.Text = CollectiblesText(picked, total);
    }

    public void OnCollectibleMission(bool isMissionActive) =>
        collectiblesCounter?.Object.SetActive(isMissionActive);

    /// <summary>A hit: the screen flashes and, for a known attacker, a marker points at it for a second.</summary>
    public void VisualDamageEvent(SceneObject? origin) => Run(DamageVisuals(origin));

    /// <summary>Starts the clock from 00:00, counting up once a second of game time.</summary>
    public void levelTimerInit()
    {
        remainingSeconds = 0;
        ShowClock();
        StartClock(+1);
    }

    /// <summary>Counts <see cref="remainingSeconds"/> down to 0 instead, copying it to the hub.</summary>
    public void StartCountdown() => StartClock(-1);

    public void UpdateCountUp()
    {
        remainingSeconds++;
        if (_levelManager is { } hub)
            hub.timeLeft = remainingSeconds;
        ShowClock();
    }

    /// <summary>Minutes and seconds, each at least two digits: 00:00, 01:05, 100:00.</summary>
    public static string ClockText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    public static string CollectiblesText(int picked, int total) =>
        string.Create(CultureInfo.InvariantCulture, $"Collectibles: {picked}/{total}");

    private void Landed(Label flyer, Label counter, int scoreToAdd)
    {
        flyer.Object.SetActive(false);
        flyer.Transform.LocalScale = Vector3.One;
        var from = int.TryParse(
            counter.Text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var shown
        )
            ? shown
            : 0;
        // Counting up from the number on screen, a score landing mid-count would lose the rest of the one
        // before: both count towards the sum of every score landed so far.
        _scoreLanded = Math.Max(_scoreLanded, from) + scoreToAdd;
        World.Tweens.Kill(counter);
        var last = from;
        World
            .Tweens.Value(
                from,
                _scoreLanded,
                CountUpSeconds,
                v =>
                {
                    var number = (int)MathF.Round(v, MidpointRounding.ToEven);
                    counter.Text = number.ToString(CultureInfo.InvariantCulture);
                    // One chink per number shown, not one per frame.
                    if (number != last)
                        _audioService?.PlaySFX(CoinsSound);
                    last = number;
                },
                counter
            )
            .OnRealTime();
    }

    // The level's score counts a cube as it is gathered; the counter shows it once its picture has landed.
    private async Task AddCubesAsync(int value)
    {
        _cubesInFlight += value;
        try
        {
            if (_flyingSprites is { } sprites)
                await sprites.ActivateSprite(UIFlyingSprites.FlyingSprites.Cubes);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            _cubesInFlight -= value;
        }
        World.Log.Info("Adding cubes");
        if (cubesCounter is not { } counter)
            return;
        counter.Transform.LocalScale = Vector3.One * CubeBump;
        counter.Text = CubesLanded.ToString(CultureInfo.InvariantCulture);
        counter.Colour = CubeGained;
        _audioService?.PlaySFX(CoinsSound);
        try
        {
            await Delay(CubeBumpSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        counter.Transform.LocalScale = Vector3.One;
        counter.Colour = Colour.White;
    }

    private int CubesLanded => Math.Max(0, (_levelManager?.cubes ?? 0) - _cubesInFlight);

    private IEnumerable<Wait> DamageVisuals(SceneObject? origin)
    {
        damageIndicatorHelper?.SetDamageIndicator();
        // A hit from something the hub does not track has no marker to point at.
        if (_offScreenIndicator is not { } indicator || origin is null)
            yield break;
        indicator.AddIndicator(origin.Transform, DamageIndicatorId);
        yield return Wait.Seconds(IndicatorSeconds);
        indicator.RemoveIndicator(origin.Transform);
    }

    private void StartClock(int step)
    {
        _clock?.Stop();
        _clock = Run(Clock(step));
    }

    private IEnumerable<Wait> Clock(int step)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (step > 0)
            {
                UpdateCountUp();
                continue;
            }
            remainingSeconds--;
            if (remainingSeconds <= 0)
                remainingSeconds = 0;
            if (_levelManager is { } hub)
                hub.timeLeft = remainingSeconds;
            ShowClock();
            if (remainingSeconds == 0)
                yield break;
        }
    }

    private void ShowClock()
    {
        if (levelTimer is { } timer)
            timer.Text = ClockText(remainingSeconds);
    }

    // The flyer is anchored at the middle of its parent, so the counter's place from that middle is where it lands.
    private static Vector2 TargetOf(Label flyer, Label counter) =>
        counter.Rect.Position - (flyer.Object.Parent?.Get<Rect>()?.Position ?? Vector2.Zero);
}
