using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>Marks a panel that takes clicks: while it is shown the pointer is free, and gameplay hears no mouse.</summary>
public sealed class CursorPanel : Component;
