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
public sealed class PlayerControllerLane : DuelFighter
{
    private const float DeadZone = 0.1f;

    public static readonly int GoRightHash = Animator.StringToHash("goRight");
    public static readonly int GoLeftHash = Animator.StringToHash("goLeft");
    public static readonly int IdleHash = Animator.StringToHash("idle");

    public ArcherBoolEvent? OnFireEvent;
    public bool goToLeft;
    public bool goToRight;
    public bool returnToIdle;
    public Vector2 move;
    public float movementSpeed = 3f;

    /// <summary>A bow whose arrow <see cref="SetFireState"/> follows; none unless the scene gives one.</summary>
    public BowController? bow;

    protected override void OnCreate()
    {
        OnFireEvent ??= new();
        base.OnCreate();
    }

    protected override void Bind(PlayerInput.PlayerActions map)
    {
        map.Move.Performed += context =>
        {
            var value = context.ReadValue<Vector2>();
            OnMoveChange(value.X, value.Y);
        };
        map.Move.Cancelled += _ => OnMoveChange(0, 0);
        map.Aim.Performed += _ => Aim();
        map.Fire.Performed += _ => Attack(true);
        map.Fire.Cancelled += _ => Attack(false);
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

    /// <summary>The gun hears every press and release; the press in the turn is also the duel's shot.</summary>
    public override void Attack(bool attack)
    {
        OnFireEvent?.Invoke(attack);
        base.Attack(attack);
    }

    /// <summary>None unless the scene gives the runner a <see cref="bow"/>.</summary>
    protected override BowController? FiringBow => bow;
}
