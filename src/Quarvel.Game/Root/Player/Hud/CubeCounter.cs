using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's cube counter. The level's score counts a cube as it is gathered; its picture flies to the counter,
/// which shows the score's cubes less those still flying, and bumps green as one lands.
/// </summary>
internal sealed class CubeCounter(InGameHUDManager hud)
{
    private const float Bump = 1.3f;
    private const double BumpSeconds = 0.5;

    private static readonly Colour Gained = new(0, 1, 0, 1);

    private int _inFlight;

    private int Landed => Math.Max(0, (hud._levelManager?.cubes ?? 0) - _inFlight);

    public async Task Fly(int value)
    {
        _inFlight += value;
        try
        {
            if (hud._flyingSprites is { } sprites)
                await sprites.ActivateSprite(UIFlyingSprites.FlyingSprites.Cubes);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            _inFlight -= value;
        }
        // A fallen raider's cubes land one after another; the log tells the landing once, with the last of them.
        if (_inFlight == 0)
            hud.World.Log.Info("Adding cubes");
        if (hud.cubesCounter is not { } counter)
            return;
        counter.Transform.LocalScale = Vector3.One * Bump;
        counter.Text = Landed.ToString(CultureInfo.InvariantCulture);
        counter.Colour = Gained;
        hud._audioService?.PlaySFX(InGameHUDManager.CoinsSound);
        try
        {
            await hud.World.Delay(BumpSeconds, hud.World.Game, hud.Destroyed);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        counter.Transform.LocalScale = Vector3.One;
        counter.Colour = Colour.White;
    }
}
