using System.Numerics;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using Quarvel.Vantor;
using Quarvel.View.UI.Ads;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// A person at the keyboard and mouse in a level. It sees what is on screen and where things stand, knows the way
/// as one who has played the level before, and acts only through the keys and the mouse: it turns with mouse
/// motion, walks with W, shoots with the left button, reloads with R and talks with Space. With
/// <paramref name="reflexes"/> it acts only as fast as a person, on what the screen and the HUD show.
/// </summary>
public sealed class CampaignPlayer(
    Playtest game,
    Func<World, IEnumerable<Foe>>? foes = null,
    Reflexes? reflexes = null
)
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>How much of the remaining turn one frame of mouse motion makes up, so the view settles without overshoot.</summary>
    private const float TurnGain = 0.35f;

    private const float SightRange = 32f;
    private const float ChestHeight = 1.15f;

    /// <summary>Feet further apart in height than this stand on different floors or shelves.</summary>
    private const float FloorHeight = 2f;

    /// <summary>How long to walk on, holding fire, after a burst that did not hurt its target.</summary>
    private const double MissedShotsWalk = 1.5;

    /// <summary>How long to walk towards an unseen enemy before looking at the way afresh.</summary>
    private const double Approach = 5;

    /// <summary>How far to fall back when bars or a shut door stand between the player and the enemy.</summary>
    private const float FallBack = 7f;

    /// <summary>Health at which a player breaks off to fetch first aid.</summary>
    private const int LowHealth = 70;

    private readonly NavPath _path = new();
    private bool _firing;

    public Playtest Game { get; } = game;

    public World World => Game.World;

    private DeviceState Devices => World.Input.Devices;

    public SceneObject Body =>
        World.Objects.Find<PlayerController>()?.Object
        ?? throw new InvalidOperationException("There is no player.");

    public Vector3 Feet => Body.Transform.Position;

    /// <summary>Where the player stands, for a report: it may lie cut down.</summary>
    public string Where => Standing ? Feet.ToString() : "nowhere, cut down";

    private Transform Eye =>
        World.Cameras.Main?.Transform ?? throw new InvalidOperationException("There is no camera.");

    /// <summary>The enemies standing and fighting.</summary>
    public IEnumerable<Foe> Enemies => (foes ?? Foe.Agents)(World);

    /// <summary>How many second chances the player has taken.</summary>
    public int Revives { get; private set; }

    public bool InDialogue => World.Objects.Find<MessageManager>()?.inDialogue == true;

    public void Step() => Game.Step(Frame);

    public void Wait(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            Step();
    }

    /// <summary>Presses a key for a frame.</summary>
    public void Tap(Key key)
    {
        Devices.SetKey(key, true);
        Devices.Tap(key);
        Step();
        Devices.SetKey(key, false);
        Step();
    }

    /// <summary>Presses <paramref name="key"/> until <paramref name="weapon"/> is in hand: a draw asked for mid-swap is lost.</summary>
    public void Draw(Key key, WeaponID.ID weapon)
    {
        var weapons = World.Objects.Find<WeaponManager>()!;
        for (var tries = 0; weapons.currentWeapon.weaponID != weapon; tries++)
        {
            if (tries == 20)
                throw new TimeoutException($"Pressed {key} for {weapon} in vain.");
            Tap(key);
            Wait(0.5);
        }
    }

    /// <summary>Walks to <paramref name="goal"/> along the way a player knows, shooting what shows itself on the way.</summary>
    public void WalkTo(Vector3 goal, float within = 1.2f, double seconds = 90, bool fight = true)
    {
        if (!Walk(goal, within, seconds, fight))
            throw new TimeoutException($"Walked {seconds} s towards {goal} and stands at {Where}.");
    }

    /// <summary>Fights until no enemy is standing, going to each in turn.</summary>
    public void ClearEnemies(double seconds = 180)
    {
        if (!FightUntil(() => !Enemies.Any(), seconds))
            throw new TimeoutException(
                $"{Enemies.Count()} enemies still stand after {seconds} s; the player stands at {Where}."
            );
    }

    /// <summary>Fights whoever shows, going to each in turn, until <paramref name="done"/>; false if time ran out.</summary>
    public bool FightUntil(Func<bool> done, double seconds)
    {
        var until = World.Time.RealNow + seconds;
        while (!done())
        {
            if (World.Time.RealNow > until)
            {
                Release();
                return false;
            }
            if (Down())
            {
                if (GaveUp)
                    throw new TimeoutException(
                        $"The player was cut down and the level given up; scene {World.Scene.Name}."
                    );
                continue;
            }
            var before = World.Time.RealNow;
            HealIfHurt();
            if (!Standing)
                continue;
            if (Target() is { } seen)
            {
                // Shots that do not land: close in, as a player does when the cover takes the hits.
                if (!Engage(seen))
                    Walk(seen.Position, within: 2f, seconds: MissedShotsWalk, fight: false);
            }
            else if (TurnToAttacker()) { }
            // Whoever was left may have fallen while the player went for first aid.
            else if (Enemies.MinBy(e => Vector3.Distance(e.Position, Feet)) is { } nearest)
            {
                // Up to it, round whatever cover hides it; the way is looked at afresh every few seconds.
                var from = Feet;
                if (
                    !Walk(nearest.Position, within: 1.5f, seconds: Approach, fight: true)
                    && Standing
                    && Flat(Feet - from) < 2f
                )
                    DrawOut(nearest);
            }
            if (World.Time.RealNow == before)
                Step();
        }
        Release();
        return true;
    }

    /// <summary>
    /// Held where the way to an unseen enemy leads through bars or a shut door: falls back the way it came, as a
    /// player does, so that the enemy comes out after it.
    /// </summary>
    private void DrawOut(Foe enemy)
    {
        var away = Feet - enemy.Position;
        away.Y = 0;
        if (away.LengthSquared() < 1e-4f)
            return;
        var back = Feet + Vector3.Normalize(away) * FallBack;
        if (World.Navigation.NearestPoint(back, 3f, out var hit))
            Walk(hit.Position, within: 1.5f, seconds: Approach, fight: true);
    }

    /// <summary>Badly hurt, fetches the nearest first aid kit that can be walked to, as a player does.</summary>
    private void HealIfHurt()
    {
        if (World.Objects.Find<PlayerHealth>() is not { } health || health.health > LowHealth)
            return;
        var kit = World
            .Objects.FindAll<HealthPickup>()
            .Where(k => k.Object.ActiveInHierarchy && Reachable(k.Transform.Position))
            .MinBy(k => Vector3.Distance(k.Transform.Position, Feet));
        if (kit is null)
            return;
        // Shooting back on the way, as a player does: walking on under fire is how the player falls.
        Walk(kit.Transform.Position, within: 0.5f, seconds: 20, fight: true);
        Wait(0.3);
    }

    private bool Reachable(Vector3 point) =>
        World.Navigation.CalculatePath(Feet, point, _path)
        && _path.Status == NavPathStatus.Complete;

    /// <summary>Walks towards <paramref name="goal"/>; false if it is still far after <paramref name="seconds"/>.</summary>
    private bool Walk(Vector3 goal, float within, double seconds, bool fight)
    {
        var until = World.Time.RealNow + seconds;
        var replan = 0.0;
        Vector3? lastPlace = null;
        var still = 0.0;
        var holdFireUntil = 0.0;
        Vector3? corner = null;
        while (true)
        {
            if (World.Time.RealNow > until)
            {
                Release();
                return false;
            }
            if (Down())
            {
                if (!GaveUp)
                    continue;
                Release();
                return false;
            }
            lastPlace ??= Feet;
            if (Flat(Feet - goal) <= within && MathF.Abs(Feet.Y - goal.Y) <= FloorHeight)
                break;
            // Someone has started talking: stop and listen.
            if (InDialogue)
                break;
            if (fight && World.Time.RealNow >= holdFireUntil && Target() is { } enemy)
            {
                Release();
                // Shots that do not land: walk on a while before trying again.
                if (!Engage(enemy))
                    holdFireUntil = World.Time.RealNow + MissedShotsWalk;
                replan = 0;
                continue;
            }
            if (fight && TurnToAttacker())
                continue;
            if ((replan -= Frame) <= 0)
            {
                corner = NextCorner(goal);
                replan = 0.4;
            }
            var toward = corner ?? goal;
            var error = Look(YawTo(toward), 0f);
            Devices.SetKey(Key.W, MathF.Abs(error) < 35f);
            Step();
            still += Frame;
            if (Flat(Feet - lastPlace.Value) > 0.5f)
            {
                lastPlace = Feet;
                still = 0;
            }
            else if (still > 1.5)
            {
                Unstick();
                still = 0;
            }
        }
        Release();
        return true;
    }

    /// <summary>Taps through a dialogue until it closes.</summary>
    public void TalkThrough(double seconds = 60)
    {
        Release();
        Game.WaitUntil(() => InDialogue, "the dialogue to open", 5);
        for (var t = 0.0; InDialogue; t += 0.5)
        {
            if (t > seconds)
                throw new TimeoutException("The dialogue did not close.");
            Tap(Key.Space);
            Wait(0.4);
        }
    }

    /// <summary>Walks over each pickup that <paramref name="which"/> selects, as they appear, until none is left.</summary>
    public void Gather(Func<SceneObject, bool> which, double seconds = 120)
    {
        var left = seconds;
        while (
            World
                .Objects.Roots.Concat(World.Objects.FindAll<PickableItem>().Select(p => p.Object))
                .Where(o => o.ActiveInHierarchy && which(o) && o.Get<PickableItem>() is not null)
                .MinBy(o => Vector3.Distance(o.Transform.Position, Feet))
                is { } item
        )
        {
            var before = World.Time.RealNow;
            WalkTo(item.Transform.Position, within: 0.5f, seconds: left);
            Wait(0.3);
            left -= World.Time.RealNow - before;
            if (left <= 0)
                throw new TimeoutException("Pickups are still lying about.");
        }
    }

    // ---- being cut down ----

    /// <summary>
    /// Whether the player is down this frame. Offered a second chance, it takes it, as a person who wants to finish
    /// the level does; lying down, it waits a frame for the offer.
    /// </summary>
    private bool Down()
    {
        if (SecondChanceLabel() is { } offer && Game.Shows(offer))
        {
            Release();
            Game.MouseClick(offer);
            Revives++;
            Wait(1);
            return true;
        }
        if (Standing)
            return false;
        if (!GaveUp)
        {
            Release();
            Step();
        }
        return true;
    }

    /// <summary>Cut down with no second chance taken: the level is left for the menu.</summary>
    private bool GaveUp => !Standing && World.Scene.Name == Shared.GameDefault.UIScene;

    private bool Standing => World.Objects.Find<PlayerController>() is not null;

    // Read off the offer's own button: the bench drives the game from outside its frames, where no language is chosen.
    private string? SecondChanceLabel() =>
        World
            .Objects.Find<SaveMeView>(includeInactive: true)
            ?.ShowButton.Object.GetAllInChildren<Label>()
            .FirstOrDefault()
            ?.Text;

    // ---- aiming and shooting ----

    private Foe? Target()
    {
        var inSight = Enemies.Where(e =>
            Vector3.Distance(e.Position, Feet) < SightRange && InSight(e)
        );
        return (reflexes?.Noticed(World, inSight) ?? inSight).MinBy(e =>
            Vector3.Distance(e.Position, Feet)
        );
    }

    /// <summary>Hit from out of sight: turns a frame towards the HUD's marker of the attacker, if it shows one.</summary>
    private bool TurnToAttacker()
    {
        if (reflexes?.MarkerHeading(World) is not { } heading)
            return false;
        Devices.SetKey(Key.W, false);
        Look(heading, 0f);
        Step();
        return true;
    }

    private static Vector3 AimPoint(Foe enemy) => enemy.Position + new Vector3(0, ChestHeight, 0);

    private bool InSight(Foe enemy)
    {
        var from = Eye.Position;
        var to = AimPoint(enemy) - from;
        if (
            !World.Physics.Raycast(
                from,
                Vector3.Normalize(to),
                out var hit,
                to.Length() + 1f,
                PlayerWeapons.ShotMask
            )
        )
            return false;
        for (var t = hit.Collider.Object.Transform; t is not null; t = t.Parent)
            if (t.Object == enemy.Object)
                return true;
        return false;
    }

    /// <summary>
    /// Aims at the enemy and fires a burst of clicks while it stays in sight and standing; false if no shot hurt it.
    /// </summary>
    private bool Engage(Foe enemy)
    {
        var health = enemy.Health();
        for (
            var t = 0.0;
            t < 1.5 && enemy.Health() > 0 && enemy.Object.ActiveInHierarchy;
            t += Frame
        )
        {
            var to = AimPoint(enemy) - Eye.Position;
            var pitch = -MathF.Asin(Math.Clamp(to.Y / to.Length(), -1f, 1f)) * Mathq.Rad2Deg;
            var error = Look(YawTo(AimPoint(enemy)), pitch);
            Reload();
            // Click by click, which a rifle takes as held fire and a pistol as single shots.
            _firing = MathF.Abs(error) < 2.5f && !_firing;
            Devices.SetButton(MouseButton.Left, _firing);
            Step();
            if (!InSight(enemy))
                break;
        }
        Devices.SetButton(MouseButton.Left, false);
        _firing = false;
        return enemy.Health() < health || !enemy.Object.ActiveInHierarchy;
    }

    private void Reload()
    {
        if (
            World.Objects.Find<InGameHUDManager>()?.ammoCounterText?.PlainText is { } text
            && text.StartsWith("0/")
        )
            Tap(Key.R);
    }

    /// <summary>One frame of mouse motion towards a heading; returns the yaw still to turn, in degrees.</summary>
    private float Look(float yaw, float pitch) =>
        MouseLook.Turn(
            Devices,
            Eye.Forward,
            yaw,
            pitch,
            reflexes?.TurnGain ?? TurnGain,
            reflexes?.MaxPixelsPerFrame ?? MouseLook.FlickPixelsPerFrame
        );

    private float YawTo(Vector3 point)
    {
        var to = point - Feet;
        return MathF.Atan2(to.X, to.Z) * Mathq.Rad2Deg;
    }

    // ---- walking ----

    private Vector3? NextCorner(Vector3 goal)
    {
        if (!World.Navigation.CalculatePath(Feet, goal, _path) || _path.Corners.Count == 0)
            return null;
        foreach (var corner in _path.Corners)
            if (Flat(corner - Feet) > 0.7f)
                return corner;
        return goal;
    }

    // Hops and sidesteps, as a player does against a corner that holds them.
    private void Unstick()
    {
        Devices.SetKey(Key.W, false);
        Tap(Key.Space);
        var side = World.Random.Next(2) == 0 ? Key.A : Key.D;
        Devices.SetKey(side, true);
        Wait(0.35);
        Devices.SetKey(side, false);
    }

    private void Release()
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D })
            Devices.SetKey(key, false);
        Devices.SetButton(MouseButton.Left, false);
        Devices.PointerDelta = Vector2.Zero;
        _firing = false;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
