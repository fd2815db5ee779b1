namespace Quarvel.Engine.Scenes;

/// <summary>
/// A named function that builds an object tree. Every copy is built afresh, so the references inside a copy
/// point into that copy.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(SceneObject root) => build(root);

    public override string ToString() => Name;
}
