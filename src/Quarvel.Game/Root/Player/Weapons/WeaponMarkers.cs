using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>On each weapon model, where shots start; its forward direction is the shot's.</summary>
public sealed class UtilityWeaponFireOrigin : Component, IFireOrigin;
