using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The lane runner: slides sideways along its own x axis by the Move action, turns the Fire action into presses
/// its gun hears, and takes the lane's hits. Its defeat and its health go to the bow duel's manager and HUD, which
/// stand in the same scene.
/// </summary>
public sealed class PlayerControllerLane : Script
{
    private const float InputDelay = 1f;
    private const float DeadZone = 0.1f;

    public static readonly int AimHash = PlayerControllerArcher.AimHash;
    public static readonly int FireHash = PlayerControllerArcher.FireHash;
    public static readonly int DieHash = PlayerControllerArcher.DieHash;
    public static readonly int ReviveHash = PlayerControllerArcher.ReviveHash;
    public static readonly int GoRightHash = Animator.StringToHash("goRight");
    public static readonly int GoLeftHash = Animator.StringToHash("goLeft");
    public static readonly int IdleHash = Animator.StringToHash("idle");

    public ArcherBoolEvent? OnFireEvent;
    public bool goToLeft;
    public bool goToRight;
    public bool returnToIdle;
    public PlayerInput? PlayerInput { get; private set; }
    public Animator? animator;
    public Vector2 move;
    public float movementSpeed = 3f;
    public InGameHUDManagerArcher? _inGameHUDManagerArcher;
    public AudioClip? getHitSound;
    public AudioSource? audioSource;
    public bool isActive = true;
    public int health = 100;
    public int maxHealth = 100;

    /// <summary>A bow whose arrow <see cref="SetFireState"/> follows; none unless the scene gives one.</summary>
    public BowController? bow;

    protected override void OnCreate()
    {
        OnFireEvent ??= new();
        animator ??= Object.GetInChildren<Animator>();
        _inGameHUDManagerArcher = World.Objects.Find<InGameHUDManagerArcher>(true);
        SetUpInput().Forget();
    }

    protected override void OnDisable() => PlayerInput?.Player.Disable();

    protected override void OnDestroy() => PlayerInput?.Dispose();

    private async Task SetUpInput()
    {
        await Delay(InputDelay);
        var input = new PlayerInput(World.Input);
        PlayerInput = input;
        input.Player.Enable();
        var map = input.Player;
        map.Move.Performed += context =>
        {
            var value = context.ReadValue<Vector2>();
            OnMoveChange(value.X, value.Y);
        };
        map.Move.Cancelled += _ => OnMoveChange(0, 0);
        map.Aim.Performed += _ => Aim();
        map.Fire.Performed += _ => Attack(true);
        map.Fire.Cancelled += _ => Attack(false);
        await NextFrame();
    }

    protected override void OnFrame()
    {
        var x = move.X;
        // The flag names are the animator's: a push towards the right raises "goLeft".
        if (x > DeadZone && !goToLeft)
            (goToLeft, goToRight, returnToIdle) = (true, false, false);
        else if (x < -DeadZone && !goToRight)
            (goToLeft, goToRight, returnToIdle) = (false, true, false);
        else if (x is >= -DeadZone and <= DeadZone && !returnToIdle)
            (goToLeft, goToRight, returnToIdle) = (false, false, true);
        animator?.SetBool(GoRightHash, goToRight);
        animator?.SetBool(GoLeftHash, goToLeft);
        animator?.SetBool(IdleHash, returnToIdle);
        Transform.Position += Transform.Right * (x * movementSpeed * World.Time.Delta);
    }

    public void OnMoveChange(float x, float y) => move = new Vector2(x, y);

    public void Aim() => animator?.SetTrigger(AimHash);

    public void Attack(bool attack)
    {
        OnFireEvent?.Invoke(attack);
        if (!attack || !isActive)
            return;
        animator?.SetTrigger(FireHash);
        isActive = false;
    }

    public void GetDamage(int damage)
    {
        // Whatever reaches a fallen runner changes nothing: the defeat is told once.
        if (health <= 0)
            return;
        if (health - damage <= 0)
        {
            health = 0;
            animator?.SetTrigger(DieHash);
            isActive = false;
            if (getHitSound is not null)
                audioSource?.PlayOneShot(getHitSound);
            ArcherLevelManager.Instance?.OnDefeatedEvent?.Invoke(true);
        }
        else
            health -= damage;
        _inGameHUDManagerArcher?.playerOnGetDamageEvent?.Invoke(health);
    }

    public void RevivePlayer()
    {
        health = maxHealth;
        animator?.SetTrigger(ReviveHash);
        isActive = true;
    }

    public void ResetHealth(bool value)
    {
        if (!value)
            health = maxHealth;
    }

    /// <summary>Points the duel's player camera at the arrow on <see cref="bow"/>, for a scene that gives the runner one.</summary>
    public void SetFireState()
    {
        if (ArcherLevelManager.Instance is { } manager && bow?.currentArrow is { } arrow)
            manager._camera.LookAt = arrow.Transform;
    }
}
