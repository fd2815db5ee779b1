/*
 * Turns a health value into the width and position of a box, shrinking it towards its left end.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>The bar over a friendly character, its length its health.</summary>
public sealed class FriendlyNPCHealthBarController : Script
{
    private const float FullHealth = 100f;
    private const float BarWidth = 1f;

    public BoxRenderer? healthBar;

    public float Fill { get; private set; } = 1f;

    public void SetHealth(float health)
    {
        Fill = Math.Clamp(health / FullHealth, 0f, 1f);
        if (healthBar is null)
            return;
        healthBar.Size = healthBar.Size with { X = BarWidth * Fill };
        // The box is sized about its centre, so it shifts left by half the lost width. At health
        // 75 it is 0.75 wide and centred on -0.125, which keeps its left end at -0.5.
        healthBar.Centre = healthBar.Centre with { X = -BarWidth * (1 - Fill) / 2 };
    }
}
