namespace Quarvel.Root.Player;

/// <summary>A mission game object's id, how it is switched, and whether it starts visible.</summary>
public record struct ObjectInfo(int id, MissionObjectsManager.ActivationType type, bool isActive);
