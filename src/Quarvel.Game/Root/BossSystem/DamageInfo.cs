using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>What the message "GetDamageMessage" carries to the player: the damage and who dealt it, if anyone.</summary>
public readonly record struct DamageInfo(int damage, SceneObject? attacker);
