using Quarvel.Engine.Scenes;

namespace Quarvel.Shared;

/// <summary>Holds decoration templates placed with a scene; nothing reads them.</summary>
public sealed class DecorationHelper : Script
{
    public Template?[] Decorations = new Template?[1];
}
