/*
 * Puts its own object at the player's position plus a fixed offset on each physics step; before
 * Configure has run, or once the player is gone, the object stays where it is.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Weather;

/// <summary>Keeps a free-standing effect at the player's position.</summary>
public sealed class FollowPlayer : Script
{
    private SceneObject? _player;
    private Transform? _myTransform;
    private Vector3 _offset;

    public void Configure(SceneObject player, Vector3 offset)
    {
        _player = player;
        _offset = offset;
        _myTransform = Transform;
    }

    protected override void OnPhysicsStep()
    {
        if (_player.IsAlive() && _myTransform is not null)
            _myTransform.Position = _player!.Transform.Position + _offset;
    }
}
