using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.BossSystem;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The player's hit points and the one way anything hurts the player. Each hit is scaled by the difficulty, the
/// arena's damage-reduction upgrade and the active power-ups; a revive leaves the player invincible for a while;
/// death opens the save-me offer in the campaign and raises the death event in the arena.
/// </summary>
/// <remarks>
/// Protection comes first on every road but a fall into a death zone: an invincible or shielded player takes
/// nothing, and a loss never heals. A death is taken once, until the revive.
/// </remarks>
public sealed class PlayerHealth : Script
{
    public const string PainSound = "pain_small";
    public const string DeadSound = "PlayerDead";
    private const float UpgradeDelay = 0.5f;
    private const float ArenaInvincibility = 5f;
    private const float RespawnStep = 0.01f;
    private const float RespawnSettle = 0.1f;
    private const float RespawnTolerance = 0.005f;

    /// <summary>How long a revived player cannot be hurt.</summary>
    public const float ReviveInvincibilitySeconds = 5f;

    public int maxHealth = 200;
    public int health = 100;
    public float invencibilityTime = ReviveInvincibilitySeconds;
    public bool _isMultiplayer;
    public bool _isDead;
    public bool isInvincible;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public IPowerUp? _powerUp;

    [Inject(Optional = true)]
    public IShowSaveMe? _showSaveMe;

    public LevelManager? _levelManager;

    public event Action<int>? PlayerHealthChangeEvent;

    public event Action<SceneObject?>? PlayerDamageIndicatorEvent;

    public event Action<bool, int>? PlayerInvinsibleEvent;

    public event Action<(SceneObject? Attacker, SceneObject Victim)>? OnDeathEvent;

    protected override void OnCreate() => _levelManager = World.Objects.Find<LevelManager>();

    protected override void OnEnable()
    {
        UpdateHP();
        SetHUDHealth();
        OnDeathEvent += DeadEventHandler;
        _isDead = false;
        Object.Tag = "Player";
    }

    protected override void OnStart() => Invoke(nameof(UpdateHP), UpgradeDelay);

    protected override void OnDisable() => OnDeathEvent -= DeadEventHandler;

    /// <summary>A hit from <paramref name="origin"/>: agents, bots, traps and the player's own explosives.</summary>
    public void GetDamage(int damage, SceneObject? origin)
    {
        var m = _isMultiplayer ? 1f : DamageFactor();
        var loss = Math.Max(0, (int)MathF.Floor(m * damage * Reduction() - Cut(damage)));
        if (isInvincible)
            return;
        PlayerDamageIndicatorEvent?.Invoke(Marked(origin));
        if (health - loss > 0)
        {
            Lose(loss);
            return;
        }
        Die(origin, raiseArenaDeath: true);
    }

    /// <summary>A hit that can be a fall into a death zone, which carries the player back to <paramref name="respawnPoint"/>.</summary>
    public void GetDamage(SceneObject? origin, int damage, bool isDeathZone, Vector3 respawnPoint)
    {
        var loss = Math.Max(0, (int)MathF.Ceiling(DamageFactor() * damage - Cut(damage)));
        if (isDeathZone && health - loss <= 0)
        {
            // A fall is never shielded: the player is carried back, and dies there.
            Run(ResetPlayerPosition(respawnPoint, justRespawn: false));
            return;
        }
        if (isInvincible)
            return;
        var shielded = Math.Max(0, (int)MathF.Floor(Reduction() * loss));
        if (health - shielded <= 0)
            Die(origin, raiseArenaDeath: true);
        else
            Lose(shielded);
    }

    /// <summary>The receiver of "GetDamageMessage" from bosses and behaviour-tree attacks.</summary>
    public void GetDamageMessage(DamageInfo data)
    {
        if (isInvincible || data.attacker is not { IsAlive: true } attacker)
            return;
        PlayerDamageIndicatorEvent?.Invoke(Marked(attacker.Parent ?? attacker));
        TakeMessageHit(data.damage);
    }

    /// <summary>
    /// The receiver of "TakeDamageMSG", which a boss's slams and burning pools send with a table of "dmg" and "go": it
    /// hurts as "GetDamageMessage" does, by the damage rounded up, from that source.
    /// </summary>
    public void TakeDamageMSG(Dictionary<string, object> table)
    {
        if (
            table.GetValueOrDefault(DamageTable.Damage) is not float damage
            || table.GetValueOrDefault(DamageTable.Source) is not SceneObject source
        )
            return;
        GetDamageMessage(new DamageInfo((int)MathF.Ceiling(damage), source));
    }

    /// <summary>The receiver of "GetDamageMessage" with a plain amount, from the archer modes.</summary>
    public void GetDamageMessage(int damage)
    {
        if (isInvincible)
            return;
        TakeMessageHit(damage);
    }

    public void AddHealth(int value)
    {
        health = Math.Clamp(health + value, 0, maxHealth);
        SetHUDHealth();
    }

    /// <summary>The revive, the receiver of "RestorePlayer".</summary>
    public void RestorePlayer()
    {
        _debugService?.Log("Player restored");
        _isDead = false;
        health = maxHealth;
        if (_levelManager is not null)
            _levelManager.playerDeathCount++;
        SetHUDHealth();
        if (!_isMultiplayer)
        {
            _ = ActivateInvencibility(invencibilityTime);
            return;
        }
        SetHUDHealth();
        _ = ActivateInvencibility(ArenaInvincibility);
        SetHUDHealth();
    }

    public void ForceUIHealth() => SetHUDHealth();

    public void SetHUDHealth() => PlayerHealthChangeEvent?.Invoke(health);

    public void SetHUDInvincible(bool value) => PlayerInvinsibleEvent?.Invoke(value, health);

    /// <summary>Applies the arena's health upgrade to the maximum as it stands, and fills up.</summary>
    public void UpdateHP()
    {
        var v = _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(0) ?? 0f;
        maxHealth += (int)MathF.Ceiling(v * maxHealth) / 100;
        health = maxHealth;
        SetHUDHealth();
    }

    /// <summary>Invincible for <paramref name="time"/> real seconds; the first of two overlapping windows to end ends both.</summary>
    public async Task ActivateInvencibility(float time)
    {
        _debugService?.Log("Player invencible");
        isInvincible = true;
        SetHUDInvincible(true);
        try
        {
            await DelayReal((int)(time * 1000) / 1000.0);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        isInvincible = false;
        SetHUDInvincible(false);
    }

    /// <summary>Puts the player on <paramref name="point"/> until it stays there; without <paramref name="justRespawn"/> it is a death.</summary>
    public IEnumerable<Wait> ResetPlayerPosition(Vector3 point, bool justRespawn)
    {
        while (true)
        {
            Transform.Position = point;
            yield return Wait.Seconds(RespawnStep);
            var distance = Vector3.DistanceSquared(Transform.Position, point);
            _debugService?.Log(
                $"Player respawned on Position: {Transform.Position}, {point}, {distance}"
            );
            if (distance <= RespawnTolerance)
                break;
        }
        yield return Wait.Seconds(RespawnSettle);
        if (justRespawn)
            yield break;
        if (!_isMultiplayer && !_isDead)
        {
            _isDead = true;
            _showSaveMe?.ShowSaveMe();
        }
        _audioService?.PlaySFX(DeadSound);
    }

    public void DeadEventHandler((SceneObject? Attacker, SceneObject Victim) death)
    {
        World.Log.Info($"Death Event: {death.Attacker?.Name}, {death.Victim.Name}");
        _isDead = true;
        Object.Tag = "Untagged";
    }

    private void TakeMessageHit(int damage)
    {
        var loss = Math.Max(0, (int)MathF.Ceiling(DamageFactor() * damage));
        var shielded = Math.Max(0, (int)MathF.Floor(Reduction() * loss));
        if (health - shielded <= 0)
            Die(null, raiseArenaDeath: false);
        else
            Lose(shielded);
    }

    private void Lose(int loss)
    {
        health = Math.Clamp(health - loss, 0, maxHealth);
        SetHUDHealth();
        _audioService?.PlaySFX(PainSound);
    }

    private void Die(SceneObject? origin, bool raiseArenaDeath)
    {
        if (!_isDead)
        {
            if (!_isMultiplayer)
            {
                _isDead = true;
                _showSaveMe?.ShowSaveMe();
            }
            else if (raiseArenaDeath)
                OnDeathEvent?.Invoke((origin, Object));
        }
        _audioService?.PlaySFX(DeadSound);
    }

    /// <summary>
    /// What the HUD's marker of a hit points at: the hub's helper on the attacker, or the attacker itself, so a
    /// hit from an enemy that came out after the level began still shows where it came from.
    /// </summary>
    private SceneObject? Marked(SceneObject? origin) =>
        _levelManager?.GetIndicatorHelper(origin) ?? (origin.IsAlive() ? origin : null);

    private float DamageFactor() => _levelManager?.GetDamageModifier() ?? 1f;

    private float Reduction() => _powerUp?.GetDamageReductionModifier() ?? 1f;

    private int Cut(int damage) =>
        (int)
            MathF.Floor(
                (_multiplayerDataAccess?.GetUpgradeIncreaseByIndex(1) ?? 0f) / 100f * damage
            );
}
