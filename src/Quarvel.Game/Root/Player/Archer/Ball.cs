using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>The test rig's cannon ball: launched by an impulse, it puffs and thuds where it lands unless it is a ghost.</summary>
public sealed class Ball : Script
{
    public required Body _rb;
    public AudioSource? _source;
    public AudioClip[] _clips = [];
    public Template? _poofPrefab;
    public bool _isGhost;

    public void Init(Vector3 velocity, bool isGhost)
    {
        _isGhost = isGhost;
        _rb.AddForce(velocity, ForceMode.Impulse);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (_isGhost)
            return;
        if (_poofPrefab is not null)
            World.Instantiate(_poofPrefab, contact.Point, Mathq.Euler(contact.Normal));
        if (_clips.Length > 0)
            _source?.PlayOneShot(_clips[World.Random.Next(_clips.Length)]);
    }
}
