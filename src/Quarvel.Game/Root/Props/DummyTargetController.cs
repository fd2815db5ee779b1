/*
 * Runs a short red flash for each OnHit call, on the renderer looked up at start.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Props;

/// <summary>A training dummy that flashes red when shot.</summary>
public sealed class DummyTargetController : Script
{
    private const double FlashSeconds = 0.2;

    private BoxRenderer? _renderer;

    protected override void OnStart() => _renderer = Get<BoxRenderer>();

    public void OnHit() => Run(Flash());

    private IEnumerable<Wait> Flash()
    {
        // Without a BoxRenderer on the same object a hit shows nothing.
        if (_renderer is null)
            yield break;
        _renderer.Colour = new Colour(1, 0, 0, 1);
        yield return Wait.Seconds(FlashSeconds);
        // Goes back to white, whatever the colour was before the hit.
        _renderer.Colour = Colour.White;
    }
}
