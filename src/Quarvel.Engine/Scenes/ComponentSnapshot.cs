using System.Buffers;

namespace Quarvel.Engine.Scenes;

/// <summary>
/// An object's components as they stood when taken, for calls into them that may add or remove components
/// meanwhile. The array is rented, since messages and presses come every frame: dispose the snapshot to give it back.
/// </summary>
internal readonly struct ComponentSnapshot : IDisposable
{
    private readonly Component[] _rented;
    private readonly int _count;

    public ComponentSnapshot(SceneObject target)
    {
        var components = target.Components;
        _count = components.Count;
        _rented = ArrayPool<Component>.Shared.Rent(_count);
        for (var i = 0; i < _count; i++)
            _rented[i] = components[i];
    }

    public ReadOnlySpan<Component> Components => _rented.AsSpan(0, _count);

    public void Dispose()
    {
        Array.Clear(_rented, 0, _count);
        ArrayPool<Component>.Shared.Return(_rented);
    }
}
