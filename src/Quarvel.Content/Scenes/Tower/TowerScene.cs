/*
 * Lays out a level along the Z axis, from the player's start in the south to the reinforcements'
 * road in the north: the road covers Z -92 to -28, the court -28 to 12 and the rear road 12 to 32.
 * Build sets up the level and a rig carrying the quest, then Stronghold.Raise puts up the yards,
 * buildings and mission objects and returns them in a record. Garrison, Supplies and Goals read
 * that record to place enemies, pickups and quest markers relative to those pieces, so it has to
 * be raised first. Ids and spawn groups from TowerQuest tie what is placed to the quest's steps.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Scenes.Tower;

/// <summary>
/// A walled keep on a moonlit night that turns to rain. The road climbs past a roadblock and its guard hut to the
/// courtyard's gateway; inside stand the well with its console, the alarm, a watchtower, the armoury and the
/// two-storey keep; behind the keep the rear gate opens on the road the reinforcements come by.
/// </summary>
public sealed class TowerScene : SceneDefinition
{
    public const string SceneName = "Tower";

    /// <summary>
    /// Z -88 is 4 inside the hedge that closes the road's south end at Z -92. The first ammunition
    /// is placed as an offset from this point and moves with it.
    /// </summary>
    public static readonly Vector3 Start = new(0, 0, -88);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Keep);
        level.Weather();
        level.Ground(new(220, 220), level.Scheme.Ground);
        // Centred on Z -30 with a depth of 128, this spans Z -94 to 34, just past the road's end
        // at -92 and the rear road's at 32. Lengthening either road means widening this too.
        level.Surround(new(0, 0, -30), new(50, 128), hillTop: level.Scheme.Leaf);
        var rig = new LevelRig(level, TowerQuest.Quest(), Building.StoreyHeight);

        // The next three calls take their positions from this record; they do not depend on one
        // another's results.
        var place = Stronghold.Raise(level);
        Garrison(rig, place);
        Supplies(rig, place);
        Goals(rig, place);
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }

    /// <summary>What the level is made of: the road and its roadblock, the walled court, the keep and its towers.</summary>
    private sealed record Stronghold(
        Yard Road,
        Building Hut,
        Yard Court,
        Building Keep,
        Watchtower Tower,
        Building Armoury,
        Yard RearRoad,
        MissionGameObject Alarm,
        MissionGameObject Console,
        MissionGameObject RearConsole
    )
    {
        /// <summary>
        /// Yards and buildings are set in world coordinates, while most of what stands in them goes
        /// through At, measured from the piece's own centre. Moving the court therefore carries its
        /// well, armoury and tower along, but leaves the keep and both roads where they are.
        /// </summary>
        public static Stronghold Raise(Level level)
        {
            // The prefix names the outer class's method, as Road is also a property of this
            // record; RearRoad below is the same.
            var road = TowerScene.Road(level);
            var hut = Roadblock(level, road);
            var court = level
                .Yard("Courtyard", new(0, 0, -8), new(44, 40))
                .Fenced(Fence.Stone)
                .Tufts(220);
            // The way in from the road gets no door id, and nothing is done with the result. The
            // north gate passes an id and uses the door it gets back.
            court.Gate(Side.South);
            // Both doors stand open through the fights, as enemies walk through shut ones: the rear gate until the
            // player shuts it at the end, the keep's until the console's key is taken.
            court.Gate(Side.North, doorId: TowerQuest.RearGate)!.StandingOpen();
            court.Path(new(0, -20), new(0, -7), width: 3f);
            var keep = level.Building(
                "Keep",
                new(0, 0, 0),
                Side.South,
                new BuildingPlan
                {
                    Size = new(14, 12),
                    Storeys = 2,
                    Roof = Roof.Flat,
                    Lit = true,
                    DoorId = TowerQuest.KeepDoor,
                }
            );
            // The door is taken to exist because the plan above sets DoorId; without that id the
            // null-forgiving mark would have nothing to rest on.
            keep.Door!.StandingOpen();
            var tower = level.Watchtower(court.At(-16, -12), Side.East, height: 5f);
            var armoury = level.Building(
                "Armoury",
                court.At(15, -8),
                Side.West,
                new BuildingPlan
                {
                    Size = new(7, 6),
                    Roof = Roof.Flat,
                    Lit = true,
                }
            );
            // The armoury's plan has no DoorId: this shutter closes the opening instead, sized to
            // the building's standard door. It has to be made before the console, which takes it
            // as its linked object.
            var shutter = level.Shutter(
                TowerQuest.Armoury,
                armoury.Doorway,
                armoury.Facing,
                Building.DoorWidth,
                Building.DoorHeight
            );
            var well = Well(level, court.At(-11, -6));
            // Stands 3 along X from the well's centre. The well's ring reaches 1.1 out, which
            // leaves 1.9 between its edge and this point.
            var console = level.Console(
                TowerQuest.KeepConsole,
                court.At(-8, -6),
                yaw: 90,
                linked: shutter
            );
            var alarm = level.Alarm(
                TowerQuest.Alarm,
                court.At(9, -18),
                viewFrom: court.At(2, -22, 2.2f)
            );
            // Storeys count from zero, so storey 1 is the upper of the keep's two floors. The spot
            // is 4.5 off centre each way in a 14 by 12 plan, within the half sizes of 7 and 6.
            var rear = level.Console(
                TowerQuest.RearConsole,
                keep.At(4.5f, -4.5f, storey: 1),
                yaw: keep.Facing
            );
            _ = well;
            Furnish(level, court, keep);
            var rearRoad = TowerScene.RearRoad(level);
            return new Stronghold(
                road,
                hut,
                court,
                keep,
                tower,
                armoury,
                rearRoad,
                alarm,
                console,
                rear
            );
        }
    }

    /// <summary>The roadblock's, the court's, the guard's, the keep's floors' and the reinforcements' fighters.</summary>
    private static void Garrison(LevelRig rig, Stronghold place)
    {
        // The record is taken apart by position, here and in Supplies and Goals. Adding a member
        // breaks all three lines at compile time, but swapping two of the same type, such as Road
        // and Court or Hut and Keep, still compiles and sends everything to the wrong place.
        var (road, hut, court, keep, tower, _, _, _, _, _) = place;
        // Yaw 180 looks down -Z, towards the player coming up from the start.
        rig.Enemy(EnemyIDs.Pistol, TowerQuest.Roadblock, road.At(-4.5f, 3), yaw: 180);
        rig.Enemy(EnemyIDs.Pistol, TowerQuest.Roadblock, hut.FrontStep, yaw: 240);
        rig.Enemy(EnemyIDs.Melee, TowerQuest.Roadblock, road.At(2, 9), yaw: 180);
        // The third gunman stands up on the watchtower, so the tower has to stay within this
        // fight's reach.
        foreach (var at in new[] { court.At(-10, -20), court.At(10, -12), tower.On(0.5f, -0.5f) })
            rig.Enemy(EnemyIDs.Pistol, TowerQuest.Courtyard, at, yaw: 180);
        // Court Z 9 is world Z 1, as the court's centre is at Z -8. The first pair thus stand
        // beside the keep at X -8 and 8, 1 outside its side walls at -7 and 7; the second pair
        // stand wider and further south.
        foreach (var (x, z) in new[] { (-8f, 9f), (8f, 9f), (-15f, 4f), (15f, 4f) })
            rig.Enemy(EnemyIDs.Melee, TowerQuest.Guard, court.At(x, z), yaw: 180);
        foreach (var (x, z) in new[] { (3f, 1f), (-2f, -2f), (4f, -3f) })
            rig.Enemy(EnemyIDs.Shotgun, TowerQuest.GroundFloor, keep.At(x, z), yaw: 0);
        foreach (var (x, z) in new[] { (3f, 2f), (-3f, -3f), (1f, 4f) })
            rig.Enemy(EnemyIDs.AK47, TowerQuest.UpperFloor, keep.At(x, z, storey: 1), yaw: 0);
        // Court Z 15 to 17 is world Z 7 to 9: behind the keep, whose back wall is at Z 6, and
        // inside the court's north wall at Z 12.
        var reinforcements = new[]
        {
            (EnemyIDs.AK47, court.At(-15, 16)),
            (EnemyIDs.Shotgun, court.At(-5, 17)),
            (EnemyIDs.AK47, court.At(6, 17)),
            (EnemyIDs.Grenade, court.At(15, 15)),
        };
        foreach (var (kind, at) in reinforcements)
            rig.Enemy(kind, TowerQuest.Reinforcements, at, yaw: 180);
    }

    /// <summary>Ammunition, health and coins along the way.</summary>
    private static void Supplies(LevelRig rig, Stronghold place)
    {
        var (road, hut, court, keep, tower, armoury, rearRoad, _, _, _) = place;
        rig.Ammo(Start + new Vector3(2, 0, 4));
        rig.Ammo(road.At(-6, 1));
        rig.Health(hut.At(0, -1));
        rig.Ammo(hut.At(1.5f, 0.5f), AmmoType.Rifle);
        rig.Ammo(court.At(-2, -24), AmmoType.Rifle);
        // These two lie behind the armoury's shutter, so they are the reward for using the console
        // by the well. Calls that give no amount or ammunition type take the rig's defaults.
        rig.Health(armoury.At(0, -1));
        rig.Ammo(armoury.At(1.5f, 0), AmmoType.Rifle, amount: 60);
        rig.Health(keep.At(-4, 3, storey: 1));
        rig.Ammo(keep.At(5, 4), AmmoType.Rifle);
        rig.Ammo(court.At(-19, 18), AmmoType.Rifle, amount: 60);
        rig.Health(court.At(19, 18));
        // Coins lie off the straight way through, in corners, up the tower and on both floors of
        // the keep. The last is on the rear road, beyond the gate that the quest's final step
        // shuts.
        foreach (
            var at in new[]
            {
                tower.On(-0.8f, 0.8f),
                court.At(-19, 8),
                court.At(19, -24),
                keep.At(-5, -4),
                keep.At(5, -4, storey: 1),
                court.At(0, 17),
                road.At(-12, -22),
                hut.At(-1.5f, 1),
                rearRoad.At(9, 8),
            }
        )
            rig.Coin(at);
    }

    /// <summary>Where each step of the quest points the player.</summary>
    private static void Goals(LevelRig rig, Stronghold place)
    {
        var (road, _, court, keep, _, _, _, alarm, console, rear) = place;
        rig.Goal("Roadblock", road.At(0, 2));
        rig.Goal("Courtyard", court.At(0, -16));
        // Only X and Z are taken from the object; the height is set to the ground, so the marker
        // does not depend on where the alarm's own origin sits. The court's console is treated the
        // same way.
        rig.Goal("Alarm", alarm.Transform.Position with { Y = 0 });
        rig.Goal("Guard", court.At(0, 6));
        rig.Goal("Console", console.Transform.Position with { Y = 0 });
        rig.Goal("Console key", console.Transform.Position with { Y = 0 });
        rig.Goal("Keep door", keep.FrontStep);
        rig.Goal("Keep", keep.At(0, 3));
        rig.Goal("Ground floor", keep.At(0, 0));
        rig.Goal("Upper floor", keep.At(0, 0, storey: 1));
        rig.Goal("Behind the keep", court.At(0, 17));
        // The rear console is on the upper floor, so its height is one storey and not zero; a
        // marker at zero would show on the ground floor beneath it. Using the console and taking
        // its key share this spot.
        rig.Goal("Upper console", rear.Transform.Position with { Y = Building.StoreyHeight });
        rig.Goal("Gate key", rear.Transform.Position with { Y = Building.StoreyHeight });
        // The north edge is at Z 12, so the offset puts the marker at Z 10, on the court's side of
        // the gate.
        rig.Goal("Rear gate", court.Edge(Side.North) + new Vector3(0, 0, -2));
        rig.Goal("Shut the gate", court.Edge(Side.North) + new Vector3(0, 0, -2));
    }

    /// <summary>The road up to the keep between hedges, with rocks and old walls to take cover behind.</summary>
    private static Yard Road(Level level)
    {
        // Centre -60 and depth 64 give Z -92 to -28, ending exactly where the court's south wall
        // begins. Changing either yard's size or centre opens a gap or an overlap.
        var road = level.Yard("Road", new(0, 0, -60), new(30, 64)).Tufts(320);
        // Path points are measured from the yard's centre, so -32 to 32 runs its whole length.
        road.Path(new(0, -32), new(0, 32), width: 3.2f, colour: level.Scheme.Path.Scaled(0.8f));
        // These points are in world coordinates, unlike the path's, and repeat the yard's bounds
        // by hand: X -15 to 15, Z -92 to -28. The line runs down one side, across the south and up
        // the other, leaving the end at the court open. Resizing the road means changing them too.
        level.WallAlong(
            Fence.Hedge,
            new(-15, 0, -28),
            new(-15, 0, -92),
            new(15, 0, -92),
            new(15, 0, -28)
        );
        road.Place(Props.LowWall, -4, -19, yaw: 6);
        road.Place(Props.Rock(1), 6, -16);
        road.Place(Props.Bush, -9, -12);
        road.Place(Props.Crate, 4.5f, -10, yaw: 20);
        road.Place(Props.Rock(2), -6, 13);
        road.Place(Props.Rock(3), 7, 19);
        road.Place(Props.LowWall, 4, 25, yaw: 10);
        road.Place(Props.LowWall, -5, 27, yaw: -8);
        level.LampPost(road.At(-2.5f, 29), Lamps.Cold);
        level.LampPost(road.At(2.5f, 15), Lamps.Cold);
        level.LampPost(road.At(-3.5f, -18), Lamps.Cold);
        return road;
    }

    /// <summary>
    /// A roadblock half way up: sandbags either side of the road, a barrier swung open, and the guards' hut, lit,
    /// with first aid inside.
    /// </summary>
    private static Building Roadblock(Level level, Yard road)
    {
        // The sandbags stand 4.5 either side of the centre while the path reaches only 1.6, so the
        // way through stays open.
        road.Place(Props.Sandbags, -4.5f, 0);
        road.Place(Props.Sandbags, 4.5f, 0);
        road.Place(Props.Sandbags, -7.5f, 1, yaw: 30);
        road.Place(Props.Barrel, 6.8f, 1.5f);
        road.Place(Props.Crate, -8, 6, yaw: 15);
        // The post and pole are placed relative to this area. Five pole pieces 0.8 long, centred
        // at 0.4, 1.2, 2.0, 2.8 and 3.6, join without gaps into a 4 long pole running along Z. At
        // X -2.4 it lies outside the path's edge at -1.6, so the road is not blocked.
        var barrier = level.Area("Barrier", road.At(-2.4f, -0.8f));
        level.Solid(
            "Post",
            new(0, 0.6f, 0),
            new(0.3f, 1.2f, 0.3f),
            level.Scheme.Trim,
            barrier,
            walkable: false
        );
        // Swung open along the road: striped, so it reads at night.
        for (var i = 0; i < 5; i++)
            level.Decor(
                "Pole",
                new(0, 1.1f, 0.4f + i * 0.8f),
                new(0.16f, 0.16f, 0.8f),
                i % 2 == 0 ? Palette.Roof : Palette.Snow,
                barrier
            );
        var hut = level.Building(
            "Guard hut",
            road.At(9.5f, 5),
            Side.West,
            new BuildingPlan
            {
                Size = new(6, 5),
                Roof = Roof.Flat,
                Lit = true,
            }
        );
        level.LampPost(road.At(5.5f, 9), Lamps.Warm);
        return hut;
    }

    /// <summary>
    /// Heights here are centres, so the parts stack by half sizes. The ring reaches from 0 to 1,
    /// the posts from 1 to 2.6, and the roof's underside is at 2.625. Changing one part's height
    /// means shifting those above it.
    /// </summary>
    private static SceneObject Well(Level level, Vector3 at)
    {
        var well = level.Area("Well", at);
        level.Solid(
            "Ring",
            new(0, 0.5f, 0),
            new(2.2f, 1f, 2.2f),
            level.Scheme.Trim,
            well,
            walkable: false
        );
        // The top comes to 1.005, a hair above the ring's top at 1. The ring is a solid block, so
        // a lower surface would be hidden inside it.
        level.Decor(
            "Water",
            new(0, 0.98f, 0),
            new(1.6f, 0.05f, 1.6f),
            Palette.Blue.Scaled(0.6f),
            well
        );
        foreach (var x in new[] { -1f, 1f })
            level.Decor("Post", new(x, 1.8f, 0), new(0.18f, 1.6f, 0.18f), level.Scheme.Wood, well);
        level.Decor("Roof", new(0, 2.75f, 0), new(2.8f, 0.25f, 1.6f), level.Scheme.Roof, well);
        return well;
    }

    private static void Furnish(Level level, Yard court, Building keep)
    {
        court.Place(Props.Crate, 6, -24, yaw: 12);
        court.Place(Props.Crate, 6.8f, -23.2f, yaw: -18);
        court.Place(Props.Sandbags, -4, -20, yaw: 0);
        court.Place(Props.Sandbags, 12, -4, yaw: 90);
        court.Place(Props.LowWall, -12, 0, yaw: 90);
        court.Place(Props.Barrel, -19, -25);
        court.Place(Props.RedBarrel, -18, -26);
        court.Place(Props.Crate, 18, 9);
        court.Place(Props.Crate, 17.2f, 9.6f, yaw: 30);
        // Behind the keep, where the reinforcements come in.
        court.Place(Props.Sandbags, -10, 16.5f, yaw: 90);
        court.Place(Props.Barrel, 10, 17.5f);
        court.Place(Props.Crate, 11, 16.8f, yaw: 8);
        foreach (var (x, z) in new[] { (-10f, -24f), (10f, -24f), (-18f, 8f), (18f, 8f) })
            level.LampPost(court.At(x, z), Lamps.Warm);
        // The offsets are in world axes: +Z leads from the step back towards the wall only because
        // the keep faces south. Turning the keep would leave both lamps hanging off its front.
        level.WallLamp(keep.FrontStep + new Vector3(-1.6f, 2.9f, 0.6f), keep.Facing, Lamps.Warm);
        level.WallLamp(keep.FrontStep + new Vector3(1.6f, 2.9f, 0.6f), keep.Facing, Lamps.Warm);
        CourtLamps(level, court);
    }

    /// <summary>
    /// Lamps along the inside of the court's walls and beside both gates, so the night fight is seen by pools of
    /// warm light all round and no corner of the court is only moonlit.
    /// </summary>
    private static void CourtLamps(Level level, Yard court)
    {
        const float InFromWall = 0.5f;
        const float Height = 2.6f;
        const float LampRange = 9f;
        // Size is a two-part vector, so its Y is the depth along Z. For the 44 by 40 court this
        // gives 21.5 and 19.5, putting each lamp 0.5 inside its wall; the lamps follow when the
        // court is resized.
        var (halfX, halfZ) = (court.Size.X / 2 - InFromWall, court.Size.Y / 2 - InFromWall);
        foreach (var z in new[] { -12f, 0f, 12f })
        {
            // Each lamp faces away from its own wall: the one at -X looks east, the one at +X
            // west.
            level.WallLamp(court.At(-halfX, z, Height), Side.East.Yaw(), Lamps.Warm, LampRange);
            level.WallLamp(court.At(halfX, z, Height), Side.West.Yaw(), Lamps.Warm, LampRange);
        }
        foreach (var x in new[] { -5f, 5f })
        {
            // X -5 and 5 set a pair either side of the gate in the middle of each end wall, clear
            // of the opening.
            level.WallLamp(court.At(x, -halfZ, Height), Side.North.Yaw(), Lamps.Warm, LampRange);
            level.WallLamp(court.At(x, halfZ, Height), Side.South.Yaw(), Lamps.Warm, LampRange);
        }
    }

    /// <summary>The road the reinforcements come up by, outside the rear gate, with a little cover either side.</summary>
    private static Yard RearRoad(Level level)
    {
        // Centre 22 and depth 20 give Z 12 to 32, so the south side named here is the line shared
        // with the court's north wall, where the rear gate stands.
        var rear = level
            .Yard("Rear road", new(0, 0, 22), new(24, 20))
            .Fenced(Fence.Hedge, Side.South)
            .Tufts(120);
        rear.Path(new(0, -10), new(0, 10), width: 3f, colour: level.Scheme.Path.Scaled(0.8f));
        rear.Scatter(Props.Rock(4), 4, margin: 3);
        rear.Place(Props.LowWall, -5, 1, yaw: 4);
        rear.Place(Props.Crate, 5.5f, 0, yaw: 25);
        rear.Place(Props.Crate, 6.2f, 0.8f, yaw: -10);
        level.LampPost(rear.At(3, -4), Lamps.Cold);
        level.LampPost(rear.At(-3, 7), Lamps.Cold);
        return rear;
    }
}
