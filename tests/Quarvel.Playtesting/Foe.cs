using Quarvel.Engine.Scenes;

namespace Quarvel.Playthroughs;

/// <summary>Someone the scripted player fights: its body, and its health as it stands now.</summary>
public sealed record Foe(SceneObject Object, Func<int> Health);
