using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// Holds the wave arena still while a window stands over the fight (leaving, settings), as the campaign's
/// pause menu does, and gives time back when the last one closes. It only undoes its own pause, so the frozen
/// result stays frozen.
/// </summary>
public sealed class BowfallPause : Script
{
    [Inject(Optional = true)]
    public IWindowService? _windowService;

    public bool Holding { get; private set; }

    protected override void OnFrame()
    {
        var open = _windowService?.AnyWindowShow() == true;
        if (open && !Holding && World.Time.Scale > 0)
        {
            Holding = true;
            World.Time.Scale = 0;
        }
        else if (!open && Holding)
        {
            Holding = false;
            World.Time.Scale = 1;
        }
    }
}
