using System.Globalization;

namespace Quarvel.Root.Player;

/// <summary>The HUD's health bar: its share of 100, its number, and its colour by band or while invincible.</summary>
internal sealed class HealthBar(InGameHUDManager hud)
{
    private const float LowHealth = 0.2f;
    private const int Invincible = 3;

    public void Show(int value)
    {
        // A killing blow or a fall leaves the player's health as it stood until the revive; the player is down all
        // the same, and the bar says so.
        if (hud._playerHealth is { _isDead: true })
            value = 0;
        var x = value / 100f;
        hud.healthBar.Fill = x;
        hud.healthText.Text = "HP: " + value.ToString(CultureInfo.InvariantCulture);
        var band =
            x <= LowHealth ? 0
            : x <= 1f ? 1
            : 2;
        if (band < hud.healthBarColors.Length)
            hud.healthBar.Colour = hud.healthBarColors[band];
    }

    public void ShowInvincible(bool isInvinsible, int health)
    {
        if (!isInvinsible)
            Show(health);
        else if (hud.healthBarColors.Length > Invincible)
            hud.healthBar.Colour = hud.healthBarColors[Invincible];
    }
}
