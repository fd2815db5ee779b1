using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Marks where a boss may teleport to.</summary>
public sealed class TeleportMechanic : Script;
