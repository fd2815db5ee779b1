using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>Keeps the runner on the lane: his slide stops at its edges.</summary>
public sealed class LaneBounds : Script
{
    public required Transform runner;
    public float halfWidth = 4.5f;

    protected override void OnLateFrame()
    {
        var at = runner.LocalPosition;
        runner.LocalPosition = at with { X = Math.Clamp(at.X, -halfWidth, halfWidth) };
    }
}
