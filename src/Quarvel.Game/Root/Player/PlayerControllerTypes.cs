using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Which views take part in view cycling.</summary>
public sealed record CameraActiveModes(bool FirstPerson, bool ThirdPerson, bool TopDown);

/// <summary>A player model and where it sits under the player.</summary>
public sealed record Character(Template character, Vector3 positionOffset);

/// <summary>The player models by number; 0 is the default.</summary>
public sealed record CharactersList(IReadOnlyList<Character> Characters);
