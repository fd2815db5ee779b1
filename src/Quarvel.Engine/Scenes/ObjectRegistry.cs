/*
 * Keeps the indexes behind the world's look-ups: roots, objects by tag and components by exact
 * runtime type. SceneObject and Lifecycle report each change through the internal methods, and the
 * public queries read the lists without walking the tree, except Named, which descends from the
 * roots. A query for a base class or interface goes through TypesOf, which works out the matching
 * runtime types and caches them. Most queries pass over inactive objects, but a disabled component
 * on an active object is still found.
 */
namespace Quarvel.Engine.Scenes;

/// <summary>Every live object of the world, found by tag or by the type of a component it carries.</summary>
public sealed class ObjectRegistry
{
    /// <summary>
    /// Roots hands out this very list, so take a copy before creating, moving or destroying root
    /// objects in a loop over it.
    /// </summary>
    private readonly List<SceneObject> _roots = [];
    private readonly HashSet<SceneObject> _kept = [];
    private readonly Dictionary<string, List<SceneObject>> _byTag = [];
    /// <summary>
    /// A type's entry stays when its last component goes, so the types cached in _assignable remain
    /// valid keys here.
    /// </summary>
    private readonly Dictionary<Type, List<Component>> _byType = [];
    private readonly Dictionary<Type, Type[]> _assignable = [];
    private int _lastInstanceId;

    /// <summary>
    /// Counts up before returning, so the first object gets 1.
    /// </summary>
    internal int NextInstanceId() => ++_lastInstanceId;

    /// <summary>The root objects of the world, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The first live <typeparamref name="T"/> in the world, active or not.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        // Goes type by type, then in the order components were added. With several matching types,
        // the result need not be the oldest match in the world.
        foreach (var type in TypesOf(typeof(T)))
        foreach (var component in _byType[type])
            if (!component.IsDestroyed && (includeInactive || component.Object.ActiveInHierarchy))
                return (T)(object)component;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindAll(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> (emptied first) with every live <typeparamref name="T"/>: for what asks each frame.</summary>
    public void FindAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        foreach (var type in TypesOf(typeof(T)))
        foreach (var component in _byType[type])
            if (!component.IsDestroyed && (includeInactive || component.Object.ActiveInHierarchy))
                found.Add((T)(object)component);
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? WithTag(string tag) =>
        _byTag.TryGetValue(tag, out var list)
            ? list.FirstOrDefault(o => o.ActiveInHierarchy)
            : null;

    /// <summary>
    /// Returns a new list, so the caller may destroy or retag the objects while going through it.
    /// </summary>
    public List<SceneObject> AllWithTag(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list.Where(o => o.ActiveInHierarchy).ToList() : [];

    /// <summary>Fills <paramref name="found"/> (emptied first) with the active objects with this tag: for what asks each frame.</summary>
    public void AllWithTag(string tag, List<SceneObject> found)
    {
        found.Clear();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var sceneObject in list)
                if (sceneObject.ActiveInHierarchy)
                    found.Add(sceneObject);
    }

    /// <summary>The first active root or descendant object with this name.</summary>
    public SceneObject? Named(string name)
    {
        foreach (var root in _roots)
            if (Named(root, name) is { } found)
                return found;
        return null;
    }

    internal bool IsKept(SceneObject sceneObject) => _kept.Contains(sceneObject);

    /// <summary>
    /// The object stays in the roots and tag lists; it only loses its scene and is remembered as
    /// kept until Removed forgets it.
    /// </summary>
    internal void Keep(SceneObject sceneObject)
    {
        _kept.Add(sceneObject);
        sceneObject.Scene = null;
    }

    /// <summary>
    /// Reads the parent and the tag, so the object's place in the tree must be settled before this
    /// call.
    /// </summary>
    internal void Added(SceneObject sceneObject)
    {
        if (sceneObject.Parent is null)
            _roots.Add(sceneObject);
        Tagged(sceneObject).Add(sceneObject);
    }

    internal void Reparented(SceneObject sceneObject)
    {
        // Runs after the parent has changed. A move from one parent to another leaves the object
        // out of the roots, while an object that is or becomes a root goes to the end of the list.
        _roots.RemoveNewest(sceneObject);
        if (sceneObject.Parent is null)
            _roots.Add(sceneObject);
    }

    internal void Removed(SceneObject sceneObject)
    {
        _roots.RemoveNewest(sceneObject);
        _kept.Remove(sceneObject);
        Tagged(sceneObject).RemoveNewest(sceneObject);
        // Destroy leaves the components on the object, so they are taken out of the type index
        // here, before their OnDisable and OnDestroy run.
        foreach (var component in sceneObject.Components)
            ComponentRemoved(component);
    }

    /// <summary>
    /// The Tag setter has already stored the new tag, so the old one must be passed in, while
    /// Tagged finds the new list from the object itself.
    /// </summary>
    internal void Retag(SceneObject sceneObject, string oldTag)
    {
        if (_byTag.TryGetValue(oldTag, out var old))
            old.RemoveNewest(sceneObject);
        Tagged(sceneObject).Add(sceneObject);
    }

    internal void ComponentAdded(Component component)
    {
        var type = component.GetType();
        if (!_byType.TryGetValue(type, out var list))
        {
            _byType[type] = list = [];
            // A runtime type seen for the first time may match any type asked for earlier. If an
            // interface was cached as [A, B] and the first C implements it, the stale entry would
            // hide every C.
            _assignable.Clear();
        }
        list.Add(component);
    }

    internal void ComponentRemoved(Component component)
    {
        if (_byType.TryGetValue(component.GetType(), out var list))
            list.RemoveNewest(component);
    }

    private List<SceneObject> Tagged(SceneObject sceneObject)
    {
        if (!_byTag.TryGetValue(sceneObject.Tag, out var list))
            _byTag[sceneObject.Tag] = list = [];
        return list;
    }

    private Type[] TypesOf(Type wanted)
    {
        // An empty result is cached too, so asking each frame for a type nobody carries costs one
        // dictionary look-up.
        if (!_assignable.TryGetValue(wanted, out var types))
            _assignable[wanted] = types = _byType.Keys.Where(wanted.IsAssignableFrom).ToArray();
        return types;
    }

    private static SceneObject? Named(SceneObject at, string name)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole branch can be
        // skipped.
        if (!at.ActiveInHierarchy)
            return null;
        if (at.Name == name)
            return at;
        foreach (var child in at.Transform.Children)
            if (Named(child.Object, name) is { } found)
                return found;
        return null;
    }
}
