using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The ricochet archer: the free pointer moves his aim point in the puzzle's plane, and each release of the left
/// button (or of a finger) away from the interface shoots, when he stands ready with arrows left. Keeps his health.
/// </summary>
public sealed class PlayerControllerBounce : Script
{
    public const string ReadyState = "AIM IDLE Archer";
    public const int FullHealth = 100;
    private const float InputDelay = 1f;
    private const float ReleaseGap = 0.1f;

    public static readonly int Aim1 = Animator.StringToHash("Aim");
    public static readonly int Fire = Animator.StringToHash("Fire");
    public static readonly int Die = Animator.StringToHash("Die");
    public static readonly int Revive = Animator.StringToHash("Revive");

    public Animator? animator;
    public required Transform aimObject;
    public float forceApplied = 18f;
    public AudioClip? getHitSound;
    public AudioSource? audioSource;
    public bool isActive;
    public int health = FullHealth;
    public int maxHealth = FullHealth;
    public Rect? GetArrowsButton;
    public BowControllerBounce? _bowController;
    public Camera? mainCamera;

    public PlayerInput? PlayerInput { get; private set; }

    public float HealthPercentage => maxHealth > 0 ? (float)health / maxHealth : 0f;

    private bool _wasPressing;

    protected override void OnCreate()
    {
        animator ??= Object.GetInChildren<Animator>();
        mainCamera = World.Cameras.Main;
        SetUpInput().Forget();
        isActive = false;
    }

    protected override void OnStart() =>
        _bowController = Object.GetInChildren<BowControllerBounce>();

    protected override void OnDisable() => PlayerInput?.Player.Disable();

    protected override void OnDestroy() => PlayerInput?.Dispose();

    private async Task SetUpInput()
    {
        await DelayReal(InputDelay);
        var input = new PlayerInput(World.Input);
        PlayerInput = input;
        input.Player.Enable();
        input.Player.Aim.Performed += _ => animator?.SetTrigger(Aim1);
        // The mouse shoots on its release, below; the action is the pad's trigger.
        input.Player.Fire.Performed += _ =>
        {
            if (!World.Input.Devices.IsDown(MouseButton.Left))
                Attack(true);
        };
        input.Player.Fire.Cancelled += _ => Attack(false);
    }

    protected override void OnFrame()
    {
        if (ArcherBounceLevelManager.instance is not { gameIsActive: true })
        {
            _wasPressing = World.Input.Devices.IsDown(MouseButton.Left);
            return;
        }
        mainCamera ??= World.Cameras.Main;
        if (mainCamera is null)
            return;
        var touches = World.Input.Touches;
        if (touches.Count > 0)
        {
            var touch = touches[0];
            var shot =
                !World.Ui.PointerOverUi
                && touch.Phase == Engine.Input.TouchPhase.Ended
                && !OverArrowsButton(touch.Position);
            Step(touch.Position, shot).Forget();
            return;
        }
        var pressing = World.Input.Devices.IsDown(MouseButton.Left);
        var released = _wasPressing && !pressing;
        _wasPressing = pressing;
        var at = World.Input.PointerPosition;
        Step(at, released && !World.Ui.PointerOverUi && !OverArrowsButton(at)).Forget();
    }

    /// <summary>Whether the pointer rests on the button that buys arrows, or on anything inside it.</summary>
    private bool OverArrowsButton(Vector2 at)
    {
        if (GetArrowsButton is not { } button)
            return false;
        for (var hovered = World.Ui.Hovered; hovered is not null; hovered = hovered.Parent)
            if (hovered == button.Object)
                return true;
        return false;
    }

    private async Task Step(Vector2 at, bool shot)
    {
        if (shot)
        {
            Attack(true);
            await DelayReal(ReleaseGap);
            Attack(false);
        }
        AimAt(at);
    }

    private void AimAt(Vector2 at)
    {
        if (mainCamera is null || !aimObject.Object.IsAlive())
            return;
        var depth = MathF.Abs(mainCamera.Transform.Position.Z - aimObject.Position.Z);
        ArcherBounceLevelManager.instance?.OnPointerPositionChange?.Invoke(at);
        aimObject.Position = mainCamera.ScreenToWorldPoint(new(at.X, at.Y, depth));
    }

    public void Attack(bool attack)
    {
        if (ArcherBounceLevelManager.instance is not { gameIsActive: true } manager || !attack)
            return;
        if (!isActive)
        {
            isActive = true;
            return;
        }
        if (animator?.GetCurrentStateInfo(0).Name == ReadyState && manager.numberOfArrows > 0)
        {
            animator.SetTrigger(Fire);
            manager.RemoveArrows();
        }
    }

    public void RevivePlayer()
    {
        health = maxHealth;
        animator?.SetTrigger(Revive);
        isActive = true;
    }

    public void GetDamage(int damage)
    {
        if (health - damage <= 0)
        {
            health = 0;
            animator?.SetTrigger(Die);
            isActive = false;
            if (getHitSound is not null)
                audioSource?.PlayOneShot(getHitSound);
            if (ArcherBounceLevelManager.instance is { } dead)
                dead.playerIsDead = true;
        }
        else
            health -= damage;
        ArcherBounceLevelManager.instance?.OnPlayerDamage?.Invoke(health);
    }
}
