/*
 * Keeps the shield's health and turns it into a colour, a glow and the manager's isShieldOn flag.
 * Enabling the object refills it through ResetShield, while damage comes in through GetDamage,
 * from an enemy arrow's contact here or from a bomb's DamageArea in ArrowController. Each hit
 * repaints the shield from the health left, and one that leaves none clears the flag, blinks and
 * switches the object off.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The player's shield: swallows enemy arrows at 25 of its 100 points each (a blast beside it takes all 100),
/// fading from its full colour to its broken one; broken, it blinks twice and goes.
/// </summary>
public sealed class ArcherShieldController : Script
{
    public const int ArrowDamage = 25;
    private const float BlinkSeconds = 0.2f;
    private const float EmissionScale = 5.347216f;

    public int shieldHealth = 100;
    public int maxShieldHealth = 100;
    public AudioSource? _audioSource;
    public BoxRenderer? _meshRenderer;
    public Colour[] colors = [Colour.FromHex(0x5BC8FF, 0.5f), Colour.FromHex(0xD1503C, 0.5f)];

    /// <summary>The colour the shield shows now, and its glow.</summary>
    public Colour BaseColor { get; private set; }

    public Colour EmissionColor { get; private set; }

    protected override void OnEnable() => ResetShield();

    public void ResetShield()
    {
        shieldHealth = maxShieldHealth;
        SetShieldColor();
        Object.SetActive(true);
        if (ArcherLevelManager.Instance is { } manager)
            manager.isShieldOn = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        // Anything without an ArrowController is passed over, and so are the player's own arrows.
        if (contact.Object.Get<ArrowController>() is not { isPlayerArrow: false } arrow)
            return;
        _audioSource?.Play();
        arrow.Object.SetActive(false);
        GetDamage(ArrowDamage).Forget();
    }

    public async Task GetDamage(int damage)
    {
        shieldHealth = Math.Max(shieldHealth - damage, 0);
        SetShieldColor();
        if (shieldHealth > 0)
            return;
        // Cleared before the blinking, so for the second that the blinks take, the manager already
        // counts the shield as gone while its object is still active.
        if (ArcherLevelManager.Instance is { } manager)
            manager.isShieldOn = false;
        // Even passes hide and odd ones show, giving off, on, off, on at 0.2 second steps.
        for (var blink = 0; blink < 4; blink++)
        {
            await Delay(BlinkSeconds);
            if (_meshRenderer is not null)
                _meshRenderer.Enabled = blink % 2 == 1;
        }
        await Delay(BlinkSeconds);
        Object.SetActive(false);
        if (_meshRenderer is not null)
            _meshRenderer.Enabled = true;
    }

    public void SetShieldColor()
    {
        // The cast keeps the division from truncating: after one arrow, 75 of 100 gives 0.75,
        // three quarters of the way from colors[1] to colors[0].
        var t = Math.Clamp((float)shieldHealth / maxShieldHealth, 0f, 1f);
        var (full, broken) = (colors[0], colors[1]);
        BaseColor = new Colour(
            broken.R + (full.R - broken.R) * t,
            broken.G + (full.G - broken.G) * t,
            broken.B + (full.B - broken.B) * t,
            broken.A + (full.A - broken.A) * t
        );
        EmissionColor = new Colour(
            BaseColor.R * EmissionScale,
            BaseColor.G * EmissionScale,
            BaseColor.B * EmissionScale,
            BaseColor.A * EmissionScale
        );
        if (_meshRenderer is null)
            return;
        _meshRenderer.Colour = BaseColor;
        _meshRenderer.Glow = 0.3f * t;
    }
}
