/*
 * Takes damage and restores itself for one character of a ricochet level. On start it stores its
 * pose and hands itself to the level manager under an index got from an ancestor's name. Damage
 * comes in through GetDamage, which barrel blasts also call, and ends in Die and the delayed Fall.
 * Reset undoes a death and raises _life, the counter by which a Fall still waiting learns that it
 * is out of date.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// A ricochet character: a hostile one dies at the first wound and pays cubes; a friendly one takes four wounds and
/// its death loses the level. Restored as it stood at each start of its level.
/// </summary>
public sealed class EnemyControllerBounce : Script
{
    public const string MovileMark = "Movile";
    public const int Wound = 25;
    public const int KillCubes = 10;
    private const float HideSeconds = 1f;

    public static readonly int Dead = Animator.StringToHash("dead");
    public static readonly int Reset1 = Animator.StringToHash("reset");

    public bool isFriendly;
    public Animator? _animator;
    public Collider? _collider;
    public AudioSource? _audioSource;
    public AudioClip?[] audioFXs = [];
    public bool isDead;
    public ArcherBounceEnemyResetValues resetValues;
    public int friendlyHealth;
    public int friendlyHealthMax = 100;
    public FriendlyNPCHealthBarController? _friendlyHealthBar;

    /// <summary>
    /// Counts resets. Fall keeps the value it began with and stops once the two differ.
    /// </summary>
    private int _life;

    protected override void OnStart()
    {
        _animator ??= Object.GetInChildren<Animator>();
        _collider ??= Object.Get<Collider>();
        if (isFriendly)
        {
            _friendlyHealthBar = Object.GetInChildren<FriendlyNPCHealthBarController>();
            RefillHealth();
        }
        // The pose must be stored before anything calls Reset, which would otherwise move the
        // character to a default position.
        FillResetValues();
        Run(AwareLevelManager());
    }

    public void FillResetValues() => resetValues = new(Transform.Position, Transform.Rotation);

    private IEnumerable<Engine.Timing.Wait> AwareLevelManager()
    {
        var name = BounceLevelIndex.ParentName(Object);
        // A character under a parent marked as moving sits one level deeper, so the name is taken
        // from two levels up; without such an ancestor it is empty.
        if (name.Contains(MovileMark, StringComparison.Ordinal))
            name = Object.Parent?.Parent?.Name ?? "";
        return BounceLevelIndex.AwareLevelManager(name, (m, i) => m.SetLevelElement(this, i));
    }

    private void RefillHealth()
    {
        friendlyHealth = friendlyHealthMax;
        _friendlyHealthBar?.SetHealth(friendlyHealth);
    }

    public void GetDamage()
    {
        if (!isFriendly)
        {
            ArcherBounceLevelManager.instance?.AddCubes(KillCubes);
            Die();
            return;
        }
        // With 100 health the wounds leave 75, 50, 25 and then 0. The result is held at zero, so
        // the bar and the test below never see a negative value. The wound sound plays only when
        // the character survives, as Die plays its own.
        var left = friendlyHealth - Wound;
        if (left <= 0)
            friendlyHealth = 0;
        else
        {
            friendlyHealth = left;
            Play(1);
        }
        _friendlyHealthBar?.SetHealth(friendlyHealth);
        if (friendlyHealth == 0)
            Die();
    }

    private void Die()
    {
        // The collider goes off at once, while the body stays visible for the second that Fall
        // waits.
        if (_collider is not null)
            _collider.Enabled = false;
        _animator?.SetTrigger(Dead);
        Play(0);
        isDead = true;
        Fall(_life, isFriendly).Forget();
    }

    /// <summary>Hides the fallen character, and a friendly one then asks for the loss; a reset since disowns both.</summary>
    private async Task Fall(int life, bool friendly)
    {
        await Delay(HideSeconds);
        if (life != _life)
            return;
        Object.SetActive(false);
        if (!friendly)
            return;
        // The loss is asked for about two seconds after the death. The counter is checked again
        // because a reset can also come during this second wait.
        await Delay(HideSeconds);
        if (life == _life)
            ArcherBounceLevelManager.instance?.CheckLevelStatus(true);
    }

    private void Play(int clip)
    {
        // A missing index or an empty slot gives null and plays nothing.
        if (audioFXs.ElementAtOrDefault(clip) is { } sound)
            _audioSource?.PlayOneShot(sound);
    }

    public void Reset()
    {
        _life++;
        if (isFriendly)
            RefillHealth();
        Transform.Position = resetValues.position;
        Transform.Rotation = resetValues.rotation;
        isDead = false;
        if (_collider is not null)
            _collider.Enabled = true;
        _animator?.SetTrigger(Reset1);
    }
}
