/*
 * A call to SetDamageIndicator runs two chained tweens on one image, to colors[1] and then back to
 * colors[0], with isActive held from the start until the second completes.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>Flashes a full-screen tint when the player is hit; hits during a flash do not restart it.</summary>
public sealed class PlayerDamageHelper : Script
{
    private const float InSeconds = 0.1f;
    private const float OutSeconds = 0.05f;

    public required Image damageIndicator;

    /// <summary>[0] idle, [1] hit.</summary>
    public Colour[] colors = [];
    public bool isActive;

    public void SetDamageIndicator()
    {
        // Both colours are indexed below, so an array with fewer than two entries gives no flash
        // instead of throwing.
        if (isActive || colors.Length < 2)
            return;
        isActive = true;
        World
            .Tweens.Colour(damageIndicator, colors[1], InSeconds)
            .OnComplete(() =>
            {
                damageIndicator.Colour = colors[1];
                World
                    .Tweens.Colour(damageIndicator, colors[0], OutSeconds)
                    .OnComplete(() =>
                    {
                        damageIndicator.Colour = colors[0];
                        // Only now can another hit flash, about 0.15 seconds after the first.
                        isActive = false;
                    });
            });
    }
}
