using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// An item lying in the level: it falls into place, bobs, and is taken when the player walks into it or, for a
/// tap item, when it is tapped (or clicked along the crosshair) from close by while looked at.
/// </summary>
public sealed class PickableItem : Script
{
    public const string PlayerTag = "Player";
    private const double LookupWaitSeconds = 0.1;
    private const double SettleSeconds = 1.0;
    private const float BobHeight = 0.2f;
    private const float BobSeconds = 3f;

    public enum PickupType
    {
        weapon = 0,
        ammo = 1,
        health = 2,
        powerup = 3,
        collectible = 4,
        throwable = 5,
    }

    public PickupType _pickupType;
    public bool allowDestroy = true;
    public bool tapToPickup;

    /// <summary>
    /// Set on an item the player has just put down: it is not taken again until the player has stepped off it, so
    /// a weapon dropped at the feet does not come back into the hand in place of the one just taken.
    /// </summary>
    public bool waitForPlayerToLeave;
    public SceneObject? _3dText;
    public float tapToPickupDistance = 3.5f;
    public float timeToUpdate = 0.2f;
    public float dotProductLimit = 0.97f;
    public Label? infoText;

    public IPickup? _pickup;
    public BoxCollider? collider;
    public Body? rb;
    public bool canBeTaped;
    public float time;
    public bool initDone;
    public Transform? _playerCamera;
    public float dotProduct;
    public bool onRange;

    private Tween? _bob;

    protected override void OnStart() => _ = Guard(Init());

    public async Task Init()
    {
        while ((_pickup = Object.Get<IPickup>()) is null)
            await Delay(LookupWaitSeconds);
        await Delay(LookupWaitSeconds);
        while ((collider = Object.Get<BoxCollider>()) is null)
            await Delay(LookupWaitSeconds);
        await Delay(LookupWaitSeconds);
        while ((rb = Object.Get<Body>()) is null)
            await Delay(LookupWaitSeconds);
        await Delay(LookupWaitSeconds);
        _playerCamera = World.Cameras.Main?.Transform;
        await SetIntoGround();
        collider.IsTrigger = !tapToPickup;
    }

    /// <summary>Falls under gravity for a second with a solid box, then rests as a kinematic trigger and bobs.</summary>
    public async Task SetIntoGround()
    {
        collider!.IsTrigger = false;
        rb!.UseGravity = true;
        rb.IsKinematic = false;
        await Delay(SettleSeconds);
        collider.IsTrigger = true;
        rb.UseGravity = false;
        rb.IsKinematic = true;
        PickupIdleMovement();
        initDone = true;
        if (waitForPlayerToLeave && !PlayerStandsOnIt())
            waitForPlayerToLeave = false;
    }

    private bool PlayerStandsOnIt() =>
        collider is not null
        && World.Objects.WithTag(PlayerTag)?.Get<CharacterBody>() is { } player
        && player.Bounds.Intersects(collider.Bounds);

    /// <summary>Bobs in the parent's space, as the tween moves it: an item kept by a stand stays over the stand.</summary>
    public void PickupIdleMovement()
    {
        var rest = Transform.LocalPosition;
        _bob = World
            .Tweens.Move(Transform, rest + new Vector3(0, BobHeight, 0), BobSeconds)
            .WithEase(Ease.InOutSine)
            .Repeat(-1, LoopKind.Yoyo);
    }

    /// <summary>Stops the bob, which would otherwise go on moving the item after it has been taken into the hand.</summary>
    public void CancelMovement()
    {
        _bob?.Kill();
        _bob = null;
    }

    protected override void OnFrame()
    {
        if (!initDone || !tapToPickup || _3dText is null)
            return;
        time += World.Time.Delta;
        if (time < timeToUpdate)
            return;
        time = 0f;
        DotProductCheck();
        if (World.Cameras.Main?.Transform is not { } camera)
            return;
        _3dText.Transform.LookAt(camera.Position);
        var near =
            Vector3.DistanceSquared(Transform.Position, camera.Position)
            <= tapToPickupDistance * tapToPickupDistance;
        canBeTaped = near && onRange;
    }

    public void DotProductCheck()
    {
        if (_playerCamera is null)
            return;
        var to = Transform.Position - _playerCamera.Position;
        var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        dotProduct = Vector3.Dot(direction, _playerCamera.Forward);
        onRange = dotProduct > dotProductLimit;
        if (infoText is not null)
        {
            infoText.Colour = onRange ? new Colour(0, 1, 0, 1) : new Colour(1, 0, 0, 1);
            infoText.Text = $"DT {dotProduct:F3}";
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (tapToPickup || waitForPlayerToLeave || !IsPlayer(other))
            return;
        Take();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // While it settles its box is solid for a moment, which ends every trigger contact without anyone leaving.
        if (initDone && IsPlayer(other))
            waitForPlayerToLeave = false;
    }

    private static bool IsPlayer(Collider other) =>
        other.Object.Tag.Contains(PlayerTag, StringComparison.Ordinal);

    protected override void OnPointerDown(PointerEvent pointer) => Tap();

    /// <summary>A tap on the item, or a click along the crosshair that meets it.</summary>
    public void Tap()
    {
        if (tapToPickup && canBeTaped)
            Take();
    }

    private void Take()
    {
        if (_pickup is null)
            return;
        CancelMovement();
        _pickup.SetType();
        if (allowDestroy)
            Object.Destroy();
    }

    private static async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }
}
