using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// An arena bot's health. It grows with the player's health upgrade once, is full and briefly invincible at every
/// enable, and takes every accepted hit raised by the damage upgrade and power-up and lowered by the reduction
/// upgrade. At zero the bot's death is raised, once: hits on the fallen are ignored.
/// </summary>
public sealed class MenemyHealth : Script
{
    private const int HealthTrack = 0;
    private const int ReductionTrack = 1;
    private const int DamageTrack = 2;
    private const double FlashSeconds = 0.2;
    private static readonly Colour FlashColour = new(1f, 0f, 0f);

    public int health = 100;
    public int maxHealth = 100;
    public bool isInvincible = true;
    public float invincibilityDuration = 5f;

    /// <summary>The figure whose models flash on a hit.</summary>
    public SceneObject? meshRenderer;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public IPowerUp? _powerUp;

    private MenemyController? _enemyController;
    private int _enables;

    // Once per object, after injection: a respawn re-enables the same object and must not grow it again.
    protected override void OnCreate()
    {
        _enemyController = Object.Get<MenemyController>();
        maxHealth += (int)MathF.Ceiling(Upgrade(HealthTrack) * maxHealth) / 100;
        health = maxHealth;
    }

    protected override void OnEnable() => _ = Invincibility(++_enables);

    /// <summary>Full health again, as every enable of the bot sets it.</summary>
    public void Restore() => health = maxHealth;

    public void TakeDamage(int damage, Transform? origin)
    {
        if (isInvincible || health <= 0)
            return;
        if (
            origin is not null
            && FactionManager.SameSide(
                Object.Get<FactionManager>(),
                origin.Object.Get<FactionManager>()
            )
        )
        {
            World.Log.Info(Helpers.Yellow("Friendly fire detected! Cannot attack same faction."));
            return;
        }
        health = Math.Clamp(health - LossOf(damage), 0, maxHealth);
        if (origin is not null)
            _enemyController?.RaiseUnderFire(origin);
        _ = Flash();
        if (health == 0)
            _enemyController?.RaiseDeath(origin, Transform);
    }

    /// <summary>
    /// What a hit of <paramref name="damage"/> costs. Past a full reduction the formula would heal; an accepted hit
    /// costs at least 1, so every fight can end.
    /// </summary>
    public int LossOf(int damage)
    {
        var raise = Upgrade(DamageTrack);
        var reduction = Upgrade(ReductionTrack);
        var modifier = _powerUp?.GetBulletDamageModifier() ?? 1f;
        var raised = damage + (int)MathF.Floor(raise / 100f * damage);
        var loss = (int)MathF.Floor(MathF.Floor(modifier * raised) - reduction / 100f * raised);
        return Math.Max(1, loss);
    }

    private float Upgrade(int track) =>
        _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(track) ?? 0f;

    private async Task Invincibility(int enable)
    {
        isInvincible = true;
        await Delay(Math.Floor(invincibilityDuration));
        // A later enable started its own count.
        if (enable == _enables)
            isInvincible = false;
    }

    private async Task Flash()
    {
        if (meshRenderer is not { } figure)
            return;
        Skin.SetColour(figure, ModelRenderer.BaseColourProperty, FlashColour);
        await Delay(FlashSeconds);
        if (figure.IsAlive)
            Skin.SetColour(figure, ModelRenderer.BaseColourProperty, Colour.White);
    }
}
