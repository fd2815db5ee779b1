/*
 * Turns mouse, touch and pad input into aiming and shots for the ricochet puzzle. While the level
 * manager reports an active game, each frame takes the first touch if there is one, otherwise the
 * mouse, and passes its position and whether it was just released to Step. Step shoots through
 * Attack and moves the aim point through AimAt. Attack is also bound to the pad, so the checks on
 * readiness and arrows live there, and the arrow count itself belongs to the level manager.
 */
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
public sealed class PlayerControllerBounce : MiniGamePlayer
{
    public const string ReadyState = "AIM IDLE Archer";
    public const int FullHealth = 100;
    private const float ReleaseGap = 0.1f;

    public static readonly int Aim1 = AimHash;
    public static readonly int Fire = FireHash;
    public static readonly int Die = DieHash;
    public static readonly int Revive = ReviveHash;

    public required Transform aimObject;
    public float forceApplied = 18f;
    public Rect? GetArrowsButton;
    public BowControllerBounce? _bowController;
    public Camera? mainCamera;

    /// <summary>
    /// The cast keeps the fraction, so 25 of 100 gives 0.25; a maximum of zero gives 0 instead of a
    /// division by zero.
    /// </summary>
    public float HealthPercentage => maxHealth > 0 ? (float)health / maxHealth : 0f;

    private bool _wasPressing;

    protected override bool BindsOnRealTime => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = World.Cameras.Main;
        // He starts inactive, so the first accepted Attack wakes him instead of shooting.
        isActive = false;
    }

    protected override void OnStart() =>
        _bowController = Object.GetInChildren<BowControllerBounce>();

    protected override void Bind(PlayerInput.PlayerActions map)
    {
        map.Aim.Performed += _ => animator?.SetTrigger(Aim1);
        // The mouse shoots on its release, below; the action is the pad's trigger.
        map.Fire.Performed += _ =>
        {
            if (!World.Input.Devices.IsDown(MouseButton.Left))
                Attack(true);
        };
        map.Fire.Cancelled += _ => Attack(false);
    }

    protected override void OnFrame()
    {
        if (ArcherBounceLevelManager.instance is not { gameIsActive: true })
        {
            // The button is tracked while no game is active too. Otherwise a button held when the
            // game stopped and let go during the pause would look freshly released on the first
            // active frame, and shoot.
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
        // Climbs from the hovered element through its parents, so a label or icon inside the
        // button counts as the button.
        for (var hovered = World.Ui.Hovered; hovered is not null; hovered = hovered.Parent)
            if (hovered == button.Object)
                return true;
        return false;
    }

    private async Task Step(Vector2 at, bool shot)
    {
        if (shot)
        {
            // The shot is asked for before the aim point moves to this position. Frames without a
            // shot skip the wait and go straight to aiming.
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
        // The distance along Z from camera to aim point: a camera at -10 and a point at 2 give 12.
        // With the camera looking along Z, this depth keeps the point in its plane.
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
        // Without an animator the name is null and no shot follows. The arrow is spent as the
        // animation is triggered, so a refused shot costs nothing.
        if (animator?.GetCurrentStateInfo(0).Name == ReadyState && manager.numberOfArrows > 0)
        {
            animator.SetTrigger(Fire);
            manager.RemoveArrows();
        }
    }

    protected override void OnFallen()
    {
        if (ArcherBounceLevelManager.instance is { } manager)
            manager.playerIsDead = true;
    }

    protected override void OnHealthChanged() =>
        ArcherBounceLevelManager.instance?.OnPlayerDamage?.Invoke(health);
}
