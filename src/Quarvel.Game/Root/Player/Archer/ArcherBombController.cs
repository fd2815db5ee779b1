using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>Makes a bomb blink: its colour runs to the warning colour and back, five times a second.</summary>
public sealed class ArcherBombController : Script
{
    private const float BlinkSeconds = 0.2f;

    public required BoxRenderer meshRenderer;
    public Colour[] colors = [Colour.FromHex(0x2B2B2B), Colour.FromHex(0xD1503C)];

    protected override void OnEnable()
    {
        var from = meshRenderer.Colour;
        var to = colors[1];
        World
            .Tweens.Value(
                0f,
                1f,
                BlinkSeconds,
                t => meshRenderer.Colour = Colour.Lerp(from, to, t),
                this
            )
            .Repeat(-1, Engine.Tweens.LoopKind.Yoyo);
    }

    protected override void OnDisable() => World.Tweens.Kill(this);
}
