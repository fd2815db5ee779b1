using R3;

namespace Quarvel.Engine.Timing;

/// <summary>
/// The world's frames as a stream: <c>Observable.EveryUpdate(FrameStream.Of(world))</c> ticks once a frame, after
/// the scripts' frame calls, whether or not the object of whoever subscribed is active. A subscription ends when it
/// is disposed; a work item that throws is logged and dropped, so one fault never stops the others.
/// </summary>
public sealed class FrameStream : FrameProvider, IWorldSystem
{
    private readonly World _world;
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _added = [];

    private FrameStream(World world) => _world = world;

    public static FrameStream Of(World world) =>
        world.System<FrameStream>() ?? world.AddSystem(new FrameStream(world));

    /// <summary>Once a frame, from the next one on.</summary>
    public static Observable<Unit> EveryFrame(World world) => Observable.EveryUpdate(Of(world));

    public override long GetFrameCount() => _world.Time.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => _added.Add(callback);

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Frame)
            return;
        _items.AddRange(_added);
        _added.Clear();
        var frame = GetFrameCount();
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception exception)
            {
                _world.Log.Error("A frame stream's subscriber failed", exception);
                keep = false;
            }
            if (keep)
                _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
