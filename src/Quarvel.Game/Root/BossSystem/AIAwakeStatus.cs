using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Whether a boss or behaviour-tree agent is awake; asleep, it takes no hit at all.</summary>
public sealed class AIAwakeStatus : Script
{
    public bool _isAwake;

    public void SetAwake(bool awake) => _isAwake = awake;

    public bool GetAwake() => _isAwake;
}
