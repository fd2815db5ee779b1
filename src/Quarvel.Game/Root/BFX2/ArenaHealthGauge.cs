/*
 * Redraws the bar and the number whenever the player's health changes, subscribed only while the
 * gauge is enabled.
 */
using System.Globalization;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Root.BFX2;

/// <summary>The arena player's health on the HUD, as a bar and a number.</summary>
public sealed class ArenaHealthGauge : Script
{
    public required PlayerHealth Health;
    public required Slider Bar;
    public required Label Value;

    protected override void OnEnable()
    {
        Health.PlayerHealthChangeEvent += Show;
        // The event reports changes only, so the present health is drawn by hand first.
        Show(Health.health);
    }

    protected override void OnDisable() => Health.PlayerHealthChangeEvent -= Show;

    private void Show(int health)
    {
        // Reread at each change to follow a new maximum; a maxHealth of 0 gives a range of 1.
        Bar.Max = Math.Max(1, Health.maxHealth);
        Bar.Value = health;
        Value.Text = health.ToString(CultureInfo.InvariantCulture);
    }
}
