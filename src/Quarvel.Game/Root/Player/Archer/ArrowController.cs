/*
 * Takes an arrow from its release to the passing of the turn. A flight ends in Land, reached from
 * a contact or, for an arrow that fell past everything, from EndsFlight; _landed lets only the
 * first of these count. Land freezes the arrow, starts its effects and branches on isPlayerArrow:
 * PlayerArrowLanded sets the living enemies aiming or, once all are dead, resets the player's
 * turn, while EnemyArrowLanded gives the camera, preview and controls back to the player. The
 * owner must therefore be set before the arrow lands, and a swarm's type before it arms.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// Every arrow of the duel, the player's and the enemies': flies under physics nose first, arms its collider half a
/// second after launch, and on its first real contact sticks and decides the turn. Its type gives its look and what
/// its impact does.
/// </summary>
public sealed class ArrowController : FlyingArrow
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const float ArmSeconds = 0.5f;
    private const float CheckSeconds = 1f;
    private const float ButtonsSeconds = 1f;
    private const float BombGoneSeconds = 1f;
    private const float GravityFieldSeconds = 2f;
    private const float SplitSeconds = 1.5f;
    private const float BlastRadius = 3f;
    private const int ShieldBlastDamage = 100;
    private const int SwarmArrows = 5;

    /// <summary>Far below every platform and pillar: an arrow down here hit nothing and never will.</summary>
    public const float LostBelow = -60f;

    public static readonly Colour NormalTrail = new(1, 1, 1, 1);
    public static readonly Colour BombTrail = new(1, 0, 0, 1);
    public static readonly Colour SwarmTrail = new(0, 1, 1, 1);
    public static readonly Colour GravityTrail = new(0.5f, 0, 0.5f, 1);

    public ArrowType arrowType;
    public TrailRenderer? _trailRenderer;
    public PlayerControllerArcher? _playerController;
    public bool isPlayerArrow;
    public EnemiesArcherManager? _enemiesArcherManager;
    public EnemyControllerArcher? enemyControllerArcher;
    public Projection? _projection;
    public SceneObject?[] arrowImpactVisualFXs = [];
    public SceneObject?[] arrowVisualFXs = [];
    public Template? multipleArrowPrefab;

    /// <summary>
    /// Scratch list shared by both overlap queries in DamageArea, so results wanted beyond a query
    /// are copied out of it first.
    /// </summary>
    private readonly List<Collider> _near = [];
    /// <summary>
    /// Set by the first landing that counts and not cleared afterwards, so an arrow decides at most
    /// one turn.
    /// </summary>
    private bool _landed;

    public override bool Landed => _landed;

    protected override float ArmAfter => ArmSeconds;

    protected override bool Falls => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerController = World.Objects.Find<PlayerControllerArcher>(true);
        _enemiesArcherManager = World.Objects.Find<EnemiesArcherManager>(true);
        _projection = World.Objects.Find<Projection>(true);
    }

    /// <summary>
    /// The type is read here, at arming, so a power-up chosen while the arrow is still nocked is in
    /// time to make it split.
    /// </summary>
    protected override void OnArmed()
    {
        if (arrowType == ArrowType.Swarm)
            CreateMultipleArrows().Forget();
    }

    // A shot past everything falls for ever: it is a miss, so the turn still passes.
    protected override bool EndsFlight()
    {
        // Ghosts are left out because they only trace the preview and must not pass a turn.
        if (_isGhost || Transform.Position.Y >= LostBelow)
            return false;
        Land(null).Forget();
        return true;
    }

    /// <summary>
    /// Switches visuals on but none off, so going back to Normal changes only the trail. Visual 0
    /// belongs to the bomb and visual 1 to the gravity field.
    /// </summary>
    public void SetArrowType(ArrowType type)
    {
        arrowType = type;
        switch (type)
        {
            case ArrowType.Normal:
                SetTrailRendererColor(NormalTrail, 0f, 1f);
                break;
            case ArrowType.Bomb:
                SetVisual(0, true);
                SetTrailRendererColor(BombTrail, 0.5f, 1f);
                break;
            case ArrowType.Swarm:
                SetTrailRendererColor(SwarmTrail, 0.5f, 1f);
                break;
            case ArrowType.Gravity:
                SetVisual(1, true);
                SetTrailRendererColor(GravityTrail, 0.5f, 1f);
                break;
        }
    }

    /// <summary>Colours the trail: <paramref name="color"/> at its head, half as bright and clear at its tail.</summary>
    public void SetTrailRendererColor(Colour color, float initChange, float finalChange)
    {
        if (_trailRenderer is null)
            return;
        _trailRenderer.Colour = color;
        // Alpha is halved along with the colour: BombTrail (1, 0, 0, 1) ends as (0.5, 0, 0, 0.5).
        var half = new Colour(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, color.A * 0.5f);
        _trailRenderer.Gradient = new TrailGradient(color, initChange, half, finalChange);
    }

    protected override void OnContactEnter(Contact contact) => Land(contact.Object).Forget();

    /// <param name="other">What it stuck in; none for a miss that fell past everything.</param>
    private async Task Land(SceneObject? other)
    {
        // Touching another arrow does not count as landing, which matters for a swarm whose arrows
        // fly side by side. The test goes by object name, so arrow objects must keep "Arrow" in
        // theirs. A miss has no object and passes this test.
        if (_isGhost || _landed || other?.Name.Contains("Arrow", StringComparison.Ordinal) == true)
            return;
        // Set before anything is awaited, so a second contact during the delays below finds it and
        // returns.
        _landed = true;
        // Read now because the check for dead enemies waits a second; ResetPlayerTurn then gets
        // the count as it stood at impact.
        var setup = Instance?.Setups ?? 0;
        // A kinematic body stays where it struck, and with the collider off as well nothing more
        // can hit the arrow.
        if (rb is not null)
            rb.IsKinematic = true;
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        EnableImpactFX();
        EnableSoundFX();
        if (arrowType == ArrowType.Gravity)
            SwitchFieldOff().Forget();
        if (isPlayerArrow)
            await PlayerArrowLanded(other, setup);
        else
            await EnemyArrowLanded(other);
    }

    private async Task PlayerArrowLanded(SceneObject? other, int setup)
    {
        if (other?.CompareTag(EnemyTag) == true && other.Get<EnemyControllerArcher>() is { } enemy)
        {
            enemy.GetDamage(arrowType);
            // Only a direct hit on an enemy leads to this check. If any enemy is still alive,
            // control falls through and the turn passes as it does after a miss.
            if (await CheckIfAllEnemiesAreDead())
            {
                Instance?.ResetPlayerTurn(setup);
                return;
            }
        }
        // Setting OnAim is what hands the turn to the enemies; dead ones are skipped so that they
        // are not put back into play.
        if (_enemiesArcherManager is { } enemies)
            foreach (var living in enemies.enemies)
                if (
                    living.IsAlive()
                    && living.enemyArcherState != EnemyControllerArcher.EnemyArcherState.IsDead
                )
                    living.enemyArcherState = EnemyControllerArcher.EnemyArcherState.OnAim;
        ShowPreview(false);
    }

    private async Task EnemyArrowLanded(SceneObject? other)
    {
        // Without a manager nothing below runs, neither the handover nor the damage to the player.
        if (Instance is not { } manager)
            return;
        if (_playerController is { } player)
        {
            player.ResetCameraPose(manager._camera);
            manager._camera.Priority = LivePriority;
            manager._enemyCamera.Priority = 0;
        }
        // Only the height is reset; the aim target keeps its X and Z.
        if (_enemiesArcherManager?.playerAimTarget is { } aim)
            aim.Position = aim.Position with { Y = 0f };
        ShowPreview(true);
        if (enemyControllerArcher.IsAlive())
            enemyControllerArcher!.ResetParameters();
        if (_playerController is { health: > 0 } alive)
            alive.isActive = true;
        if (other?.CompareTag(PlayerTag) == true)
            other.Get<PlayerControllerArcher>()?.GetDamage(PlayerControllerArcher.EnemyArrowDamage);
        await Delay(ButtonsSeconds);
        // The manager is fetched again because it may have gone during the delay.
        if (Instance is not { } after)
            return;
        // Each button is offered only if its power-up is not already on, so a shield that is still
        // up keeps its button hidden.
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.BombButton, !after.isArrowBombOn));
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.ShieldButton, !after.isShieldOn));
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.SwarmButton, !after.isArrowSwarmOn));
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.GravityButton, !after.isArrowGravityOn));
    }

    private void ShowPreview(bool shown)
    {
        if (_projection is null)
            return;
        _projection._currentTrajectoryVisualEnabled = shown;
        _projection._lastTrajectoryVisualEnabled = shown;
    }

    public void EnableImpactFX()
    {
        // All impact effects go off first, and only a bomb turns one back on and starts its blast.
        foreach (var effect in arrowImpactVisualFXs)
            effect?.SetActive(false);
        if (arrowType != ArrowType.Bomb)
            return;
        if (arrowImpactVisualFXs.Length > 0)
            arrowImpactVisualFXs[0]?.SetActive(true);
        DamageArea().Forget();
    }

    public void EnableSoundFX()
    {
        // Swarm and gravity arrows land without a clip, and a clip list that is too short gives
        // null rather than throwing.
        var clip = arrowType switch
        {
            ArrowType.Normal => impactSoundFX.ElementAtOrDefault(0),
            ArrowType.Bomb => impactSoundFX.ElementAtOrDefault(2),
            _ => null,
        };
        if (clip is not null)
            audioSource?.PlayOneShot(clip);
    }

    public async Task DamageArea()
    {
        World.Physics.OverlapSphere(Transform.Position, BlastRadius, _near);
        // ToList finishes reading _near before any damage is dealt, so what GetDamage sets off
        // cannot disturb the enumeration.
        foreach (var enemy in _near.Select(c => c.Object.Get<EnemyControllerArcher>()).ToList())
            enemy?.GetDamage(arrowType);
        // Queried afresh after the enemies have been hit. Distinct then keeps a shield with
        // several colliders in range from being hit more than once by the same blast.
        World.Physics.OverlapSphere(Transform.Position, BlastRadius, _near);
        foreach (
            var shield in _near
                .Select(c => c.Object.Get<ArcherShieldController>())
                .OfType<ArcherShieldController>()
                .Distinct()
                .ToList()
        )
            shield.GetDamage(ShieldBlastDamage).Forget();
        await Delay(BombGoneSeconds);
        Object.SetActive(false);
    }

    public async Task CreateMultipleArrows()
    {
        if (multipleArrowPrefab is null)
            return;
        // Counted from arming, so the split comes 0.5 + 1.5 = 2 seconds after launch.
        await Delay(SplitSeconds);
        for (var i = 0; i < SwarmArrows; i++)
        {
            // With i from 0 to 4 the offsets are -2, -1, 0, 1 and 2 units along the arrow's right,
            // a row centred on it.
            var at = Transform.Position + (i - 2) * Transform.Right;
            var extra = World.Instantiate(multipleArrowPrefab, at, Quaternion.Identity);
            if (extra.Get<ArrowController>() is { } arrow)
            {
                arrow.isPlayerArrow = true;
                // Normal keeps the extra arrows from splitting again.
                arrow.arrowType = ArrowType.Normal;
            }
            if (extra.Get<Body>() is { } body)
            {
                // The extras are not launched through Init, so they take the parent's present
                // velocity and have their collider switched on here.
                body.Velocity = rb?.Velocity ?? Vector3.Zero;
                if (extra.GetInChildren<Collider>() is { } first)
                    first.Enabled = true;
            }
        }
    }

    public async Task<bool> CheckIfAllEnemiesAreDead()
    {
        await Delay(CheckSeconds);
        // With no enemies manager the answer is false, so the turn passes on.
        return _enemiesArcherManager?.CheckIfEnemiesAreDead() ?? false;
    }

    private void SetVisual(int index, bool on)
    {
        // An arrow with fewer visuals, or an empty slot, is simply left as it is.
        if (index < arrowVisualFXs.Length)
            arrowVisualFXs[index]?.SetActive(on);
    }

    /// <summary>A spent gravity arrow's field goes out, so it does not pull at the enemies of later turns.</summary>
    private async Task SwitchFieldOff()
    {
        // Started from Land, so the two seconds run from the impact and not from the launch; index
        // 1 is the visual SetArrowType lit for gravity.
        await Delay(GravityFieldSeconds);
        SetVisual(1, false);
    }
}
