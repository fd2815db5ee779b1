namespace Quarvel.Engine.Scenes;

/// <summary>
/// The scripts listed for one frame call. Scripts may be added or removed while the list is being run:
/// a removed one is skipped at once, an added one is first called on the next run.
/// </summary>
internal sealed class ScriptList
{
    private readonly List<Script?> _items = [];
    private readonly Dictionary<Script, int> _index = [];
    private bool _holes;

    public int Count => _index.Count;

    public void Add(Script script)
    {
        if (_index.ContainsKey(script))
            return;
        _index[script] = _items.Count;
        _items.Add(script);
    }

    public void Remove(Script script)
    {
        if (!_index.Remove(script, out var at))
            return;
        _items[at] = null;
        _holes = true;
    }

    public void Run(Action<Script> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
            if (_items[i] is { } script)
                call(script);
        Compact();
    }

    public IEnumerable<Script> Snapshot() => _items.Where(item => item is not null).ToArray()!;

    private void Compact()
    {
        if (!_holes)
            return;
        _holes = false;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            if (_items[read] is not { } script)
                continue;
            _items[write] = script;
            _index[script] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
    }
}
