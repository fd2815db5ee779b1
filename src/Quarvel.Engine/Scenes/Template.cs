namespace Quarvel.Engine.Scenes;

/// <summary>
/// A named function that builds an object tree. Every copy is built afresh, so the references inside a copy
/// point into that copy.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(SceneObject root) => build(root);

    /// <summary>A template called <paramref name="newName"/> that builds this one, then <paramref name="more"/> on the same root.</summary>
    public Template With(string newName, Action<SceneObject> more) =>
        new(
            newName,
            root =>
            {
                build(root);
                more(root);
            }
        );

    public override string ToString() => Name;
}
