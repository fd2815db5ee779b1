/*
 * Keeps an object's local position, rotation and scale, and derives its world matrix and rotation
 * from them and its parent's. The local setters raise this transform's own version, and Refresh
 * recomputes the cached world values only when that version or the parent's summed one differs
 * from what it last saw. World setters convert into the parent's space and store through the local
 * setters, so a change from either side invalidates the cache. Parent links and child lists are
 * changed together, and new links are checked for cycles.
 */
using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Scenes;

/// <summary>
/// Where an object is, relative to its parent. World values are computed on demand and cached until this
/// transform or one above it changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    /// <summary>
    /// Versions start at 0, so -1 matches none and the first read computes the world values.
    /// </summary>
    private long _cachedAt = -1;
    private long _parentVersionAtCache = -1;
    private long _ownVersion;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Rises whenever this transform or one of its ancestors moves, so caches can tell.</summary>
    public long Version
    {
        get
        {
            // Own versions only go up, so a move anywhere above changes the sum. With versions 3,
            // 2 and 1 up the chain it is 6, and moving the topmost makes it 7.
            var version = _ownVersion;
            for (var up = Parent; up is not null; up = up.Parent)
                version += up._ownVersion;
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // A non-finite value is dropped silently, and an equal one leaves the version alone so
            // that caches below stay valid.
            if (!Mathq.IsFinite(value) || value == _localPosition)
                return;
            _localPosition = value;
            _ownVersion++;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = value.SafeNormalize();
            if (rotation == _localRotation)
                return;
            _localRotation = rotation;
            _ownVersion++;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Mathq.IsFinite(value) || value == _localScale)
                return;
            _localScale = value;
            _ownVersion++;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Mathq.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, as with a zero scale on one axis, yields the identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (!Mathq.IsFinite(value))
                return;
            LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        // World rotation is parent times local, so the local one is the parent's inverse times the
        // wanted world rotation, in that order.
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Inverse(Parent.Rotation) * value.SafeNormalize();
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Mathq.Euler(value);
    }

    /// <summary>The scale in world space, ignoring any skew that rotated parents add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathq.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) =>
        Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // Compares the squared length, so a target within about 0.000001 units gives no usable
        // direction and leaves the rotation as it was.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Mathq.LookRotation(direction, up);
    }

    /// <summary>
    /// Multiplying on the right turns the object about its own axes; the other order would turn it
    /// about its parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = _localRotation * Mathq.Euler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves this transform under <paramref name="parent"/>, keeping its place in the world unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        // Returns before anything is touched, so OnParentChanged is not called for an unchanged
        // parent.
        if (parent == Parent)
            return;
        // The walk starts at the new parent itself, so parenting a transform to itself throws too.
        // It runs before any link changes, which leaves the tree intact on failure.
        for (var up = parent; up is not null; up = up.Parent)
            if (up == this)
                throw new InvalidOperationException(
                    $"{Object.Path} cannot be parented under its own child."
                );
        // World values must be read before relinking, because afterwards the getters would resolve
        // against the new parent.
        var (position, rotation) = (Position, Rotation);
        var scale = LossyScale;
        Parent?._children.RemoveNewest(this);
        Parent = parent;
        parent?._children.Add(this);
        // Forces a recompute even when the old and new parents happen to have equal version sums,
        // which Refresh could not otherwise tell apart.
        _ownVersion++;
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            if (parent is not null)
            {
                // A world scale of 6 under a parent scale of 2 becomes a local 3. Under a rotated
                // parent this is per-axis only, as LossyScale ignores skew.
                var parentScale = parent.LossyScale;
                LocalScale = new Vector3(
                    Divide(scale.X, parentScale.X),
                    Divide(scale.Y, parentScale.Y),
                    Divide(scale.Z, parentScale.Z)
                );
            }
            else
            {
                LocalScale = scale;
            }
        }
        Object.OnParentChanged();
    }

    /// <summary>This transform's place among its parent's children; 0 for a root.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings, which layouts follow.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
            return;
        parent._children.Remove(this);
        // The clamp uses the count after removal, so the highest index means last: with three
        // children, index 9 becomes 2.
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        // Nothing has moved, but raising the parent's version lets whatever compares Version
        // notice the new order.
        parent._ownVersion++;
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in sibling order; FindPath repeats
    /// it for each name.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.Object.Name == name)
                return child;
        return null;
    }

    /// <summary>Finds a descendant by a path of names such as "Arm/Hand".</summary>
    public Transform? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.Find(part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var up = this; up is not null; up = up.Parent)
            if (up == other)
                return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.RemoveNewest(this);
        Parent = null;
    }

    private void Refresh()
    {
        var parentVersion = Parent?.Version ?? 0;
        if (_cachedAt == _ownVersion && _parentVersionAtCache == parentVersion)
            return;
        // Vectors are multiplied from the left here, so scale applies first, then rotation, then
        // translation, and the parent's matrix last.
        var local =
            Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        // Rotation is composed separately because the matrix also carries scale. Normalizing stops
        // rounding errors from building up down a deep tree.
        _rotation = Parent is null
            ? _localRotation
            : (Parent.Rotation * _localRotation).SafeNormalize();
        _cachedAt = _ownVersion;
        _parentVersionAtCache = parentVersion;
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the value is kept as it is instead of
    /// becoming infinite or NaN.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
