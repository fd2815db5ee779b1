using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// What the mini-games' player characters share: the "Player" map bound a second after creation, a turn flag, and
/// health that a hit takes down to a fall, which each mode reports to its own manager and HUD.
/// </summary>
public abstract class MiniGamePlayer : Script
{
    private const float InputDelay = 1f;

    public static readonly int AimHash = Animator.StringToHash("Aim");
    public static readonly int FireHash = Animator.StringToHash("Fire");
    public static readonly int DieHash = Animator.StringToHash("Die");
    public static readonly int ReviveHash = Animator.StringToHash("Revive");

    public Animator? animator;
    public AudioClip? getHitSound;
    public AudioSource? audioSource;
    public bool isActive = true;
    public int health = 100;
    public int maxHealth = 100;

    public PlayerInput? PlayerInput { get; private set; }

    /// <summary>Whether the second before the input is bound runs on the real clock rather than the game's.</summary>
    protected virtual bool BindsOnRealTime => false;

    protected override void OnCreate()
    {
        animator ??= Object.GetInChildren<Animator>();
        SetUpInput().Forget();
    }

    protected override void OnDisable() => PlayerInput?.Player.Disable();

    protected override void OnDestroy() => PlayerInput?.Dispose();

    /// <summary>Wounds the character; at no health it falls, once: what reaches a fallen one changes nothing.</summary>
    public void GetDamage(int damage)
    {
        if (health <= 0)
            return;
        if (health - damage <= 0)
        {
            health = 0;
            animator?.SetTrigger(DieHash);
            isActive = false;
            if (getHitSound is not null)
                audioSource?.PlayOneShot(getHitSound);
            OnFallen();
        }
        else
            health -= damage;
        OnHealthChanged();
    }

    public void RevivePlayer()
    {
        health = maxHealth;
        animator?.SetTrigger(ReviveHash);
        isActive = true;
    }

    /// <summary>Hooks the mode's handlers to the "Player" map, which is enabled already.</summary>
    protected abstract void Bind(PlayerInput.PlayerActions map);

    /// <summary>Tells the mode that its player has fallen.</summary>
    protected abstract void OnFallen();

    /// <summary>Shows the health after a hit.</summary>
    protected abstract void OnHealthChanged();

    private async Task SetUpInput()
    {
        await (BindsOnRealTime ? DelayReal(InputDelay) : Delay(InputDelay));
        var input = new PlayerInput(World.Input);
        PlayerInput = input;
        input.Player.Enable();
        Bind(input.Player);
        await NextFrame();
    }
}
