using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>Marks a bot weapon's muzzle: its transform is where shots leave, its first child the muzzle flash.</summary>
public sealed class FireOriginHook : Component;
