namespace Quarvel.Engine.Scenes;

/// <summary>
/// Keeps a script's method from being called by a message of its name (a clip event, <see cref="SceneObject.Send"/>):
/// for a collaborator whose sibling answers that name and passes it on, so that one message is not acted on twice.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NotAMessageAttribute : Attribute;
