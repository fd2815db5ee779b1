/*
 * Flash shows the renderer, waits 50 ms of real time without holding up its caller, and hides it
 * again; with no renderer assigned it does nothing.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>A muzzle flash shown for 50 ms, called from an enemy's fire clip.</summary>
public sealed class EnemyMuzzleFlash : Script
{
    private const double FlashSeconds = 0.05;

    public Drawable? _MuzzleFlashRenderer;

    public async void Flash()
    {
        if (_MuzzleFlashRenderer is null)
            return;
        _MuzzleFlashRenderer.Enabled = true;
        try
        {
            await DelayReal(FlashSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // The renderer may have been destroyed during the wait, so it is checked again.
        if (_MuzzleFlashRenderer.IsAlive)
            _MuzzleFlashRenderer.Enabled = false;
    }
}
