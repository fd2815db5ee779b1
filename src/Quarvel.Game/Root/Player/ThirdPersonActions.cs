/*
 * Holds the aim flag and passes each change on to the animator and the player controller. Attack
 * input only sets an animator flag, and only while aiming.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>The third-person view's aim toggle, which switches to the first-person view; it never fires.</summary>
public sealed class ThirdPersonActions : Script, ICharacterActions
{
    private static readonly int Attack1 = Animator.StringToHash("Attack");
    private static readonly int Aim1 = Animator.StringToHash("Aim");

    public Animator? _animator;
    public bool isAiming;
    public PlayerController? _controller;

    protected override void OnEnable()
    {
        _animator = Object.GetInChildren<Animator>();
        _controller = Object.Get<PlayerController>();
    }

    public void Aim() => Aim(!isAiming);

    public void Aim(bool isAiming)
    {
        this.isAiming = isAiming;
        _animator?.SetBool(Aim1, isAiming);
        _controller?.AimChange(isAiming, false);
    }

    public void Attack(bool attacking)
    {
        // The toggle comes before the test below, so in first person an attack call arriving with
        // isAiming true clears it and leaves the attack flag unset, whether attacking is true or
        // false.
        if (_controller?.characterType == PlayerController.CharacterType.FirstPerson)
            Aim();
        if (isAiming)
            _animator?.SetBool(Attack1, attacking);
    }

    public void Reload(bool isReloading) { }

    public IEnumerable<Wait> PauseGame()
    {
        yield return Wait.RealSeconds(1);
    }
}
