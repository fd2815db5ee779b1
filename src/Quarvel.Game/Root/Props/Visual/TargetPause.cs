using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Marks a scene object; it has no behaviour.</summary>
public sealed class TargetPause : Script;
