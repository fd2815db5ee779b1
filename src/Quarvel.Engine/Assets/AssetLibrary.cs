namespace Quarvel.Engine.Assets;

/// <summary>
/// The assets that can be loaded by address. Content registers how to make each one; a load finishes at the
/// start of the next frame, as a load from disk would, and fails for an unknown address or a wrong type.
/// </summary>
public sealed class AssetLibrary : IWorldSystem
{
    private readonly Dictionary<string, Func<object>> _makers = [];
    private readonly List<(AssetHandle Handle, string Address, Type Type)> _pending = [];

    /// <summary>The world's library, added on first use.</summary>
    public static AssetLibrary Of(World world) =>
        world.System<AssetLibrary>() ?? world.AddSystem(new AssetLibrary());

    public void Register(string address, Func<object> make) => _makers[address] = make;

    public bool Contains(string address) => _makers.ContainsKey(address);

    public AssetHandle<T> Load<T>(string address)
    {
        var handle = new AssetHandle<T>();
        _pending.Add((handle, address, typeof(T)));
        return handle;
    }

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Devices || _pending.Count == 0)
            return;
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var (handle, address, type) in due)
            Finish(handle, address, type);
    }

    private void Finish(AssetHandle handle, string address, Type type)
    {
        object asset;
        try
        {
            if (!_makers.TryGetValue(address, out var make))
                throw new KeyNotFoundException($"No asset at the address {address}");
            asset = make();
        }
        catch (Exception exception)
        {
            handle.Fail(exception);
            return;
        }
        if (type.IsInstanceOfType(asset))
            handle.Succeed(asset);
        else
            handle.Fail(
                new InvalidCastException(
                    $"The asset at {address} is a {asset.GetType().Name}, not a {type.Name}"
                )
            );
    }
}
