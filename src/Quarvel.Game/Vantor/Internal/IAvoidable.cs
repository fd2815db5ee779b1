using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>A projectile in flight, which agents that block or dodge look for when it is aimed at them.</summary>
public interface IAvoidable
{
    Transform? AbilityTarget { get; set; }
}
