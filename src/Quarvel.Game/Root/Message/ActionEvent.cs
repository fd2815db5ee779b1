using Quarvel.Engine.Events;

namespace Quarvel.Root.Message;

/// <summary>Raised with the name an action tag gives.</summary>
public sealed class ActionEvent : SceneEvent<string>;
