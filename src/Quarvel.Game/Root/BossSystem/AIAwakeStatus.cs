using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Whether a boss or behaviour-tree agent is awake; asleep, it ignores hits.</summary>
public sealed class AIAwakeStatus : Script
{
    public bool isAwake = true;
}
