using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The runner's shot: flies straight along its own forward axis by a fixed distance every frame. It has no
/// lifetime and meets nothing by itself; what it flies into decides what a hit does.
/// </summary>
public sealed class LaneProjectile : Script
{
    public float speed = 1f;

    protected override void OnFrame() => Transform.Position += Transform.Forward * speed;
}
