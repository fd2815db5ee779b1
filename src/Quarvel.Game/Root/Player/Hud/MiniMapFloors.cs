using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// The minimap of a level of several storeys: twice a second it finds the player's floor, shows that floor's
/// map, and marks everything on the map as on the player's floor, above it or below it.
/// </summary>
public sealed class MiniMapFloors : Script
{
    private const double FirstRefreshSeconds = 0.5;
    private const double RefreshSeconds = 1;

    public MiniMap? _miniMap;

    /// <summary>A map per floor number: one more than there are floor markers.</summary>
    public MapImage[] textures = [];

    /// <summary>The floors' heights, lowest first: only their heights count.</summary>
    public Transform[] floors = [];
    public int currentFloor;
    public float timeToCheck = 0.5f;
    public float timer;
    public MapMarker[] enemies = [];

    /// <summary>[0] above the player's floor, [1] below it, [2] on it.</summary>
    public MarkerIcon[] enemyIcons = [MarkerIcon.Above, MarkerIcon.Below, MarkerIcon.Dot];
    public Colour[] enemyColors = [];
    public LevelManager? _levelManager;

    private bool _listening;

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        _miniMap ??= Get<MiniMap>();
        if (_levelManager is { } hub)
        {
            hub.spawnEnemyByIDEvent += UpdateEnemies;
            _listening = true;
        }
        Run(FirstRefresh());
    }

    protected override void OnDisable()
    {
        if (_listening && _levelManager is { } hub)
            hub.spawnEnemyByIDEvent -= UpdateEnemies;
        _listening = false;
    }

    protected override void OnFrame()
    {
        timer += World.Time.Delta;
        if (timer >= timeToCheck)
        {
            timer = 0;
            if (_miniMap?.Target is { } target)
            {
                currentFloor = FloorOf(target.Position.Y);
                if (textures.Length > 0)
                    _miniMap.Image = textures[Math.Clamp(currentFloor, 0, textures.Length - 1)];
            }
            Recolour();
        }
        if (World.Input.Devices.KeysPressed.Contains(Key.M))
            OpenMapToggle();
        if (_miniMap is { Target: null } map)
            map.Target = World.Objects.Find<PlayerController>()?.Transform;
    }

    public void OpenMapToggle() => _miniMap?.ToggleSize();

    public void UpdateEnemies(int arg0, int arg1)
    {
        World.Log.Info($"Update Spawned Enemies on Minimap: {arg0}, {arg1}");
        Run(Refresh());
    }

    /// <summary>One plus the last floor marker at or below <paramref name="height"/>; 0 below them all.</summary>
    public int FloorOf(float height)
    {
        var floor = 0;
        for (var i = 0; i < floors.Length; i++)
            if (floors[i].Position.Y <= height)
                floor = i + 1;
        return floor;
    }

    private void Recolour()
    {
        foreach (var marker in enemies)
        {
            if (!marker.IsAlive())
                continue;
            var floor = FloorOf(marker.Transform.Position.Y);
            var index =
                floor == currentFloor ? 2
                : floor > currentFloor ? 0
                : 1;
            if (index < enemyIcons.Length)
                marker.Icon = enemyIcons[index];
            if (index < enemyColors.Length)
                marker.Colour = enemyColors[index];
        }
    }

    private IEnumerable<Wait> FirstRefresh()
    {
        yield return Wait.Seconds(FirstRefreshSeconds);
        yield return Wait.For(Refresh());
    }

    private IEnumerable<Wait> Refresh()
    {
        yield return Wait.RealSeconds(RefreshSeconds);
        // The goal's marker waits at the map's edge in its own colour; the floor colours are for what stands.
        enemies = [.. World.Objects.FindAll<MapMarker>().Where(m => !m.KeptInView)];
    }
}
