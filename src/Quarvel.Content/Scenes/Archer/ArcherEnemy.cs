/*
 * Builds the spawnable enemy archer as a template whose build step turns an empty root into a
 * complete figure. Tag, layer and dynamic body go on first, then the aim point, because
 * ArcherFigures.Archer needs that transform for its aiming constraint. The bow it returns receives
 * the shooting controller, and the root receives the controller that steers the same aim point.
 */
using Quarvel.Content.Kit;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>An enemy archer: tagged "Enemy", a standing body, its bow on an aiming pivot, and its own aim point.</summary>
public static class ArcherEnemy
{
    public static Template Template(string name, FigureStyle style) =>
        new(
            name,
            root =>
            {
                var world = root.World;
                root.Tag = ArrowController.EnemyTag;
                root.Layer = SceneLayers.Enemy;
                ArcherFigures.Body(root, dynamic: true);
                var aimBase = world.CreateObject("Aim base", root);
                aimBase.Transform.LocalPosition = new(0, ArcherFigures.BowHeight, 0);
                // The aim base sits at the same local spot as the bow's pivot, so the aim point 5
                // units along Z starts straight ahead of the bow, and turning the base would swing
                // it round the bow.
                var aim = world.CreateObject("Enemy aim", aimBase);
                aim.Transform.LocalPosition = new(0, 0, 5f);
                aim.Add(new EnemyAimTarget());
                var (_, bow, _) = ArcherFigures.Archer(
                    root,
                    style,
                    aim.Transform,
                    ArcherFigures.PlayerArrow,
                    enemy: true
                );
                var sound = root.Add(new AudioSource { SpatialBlend = 0.5f });
                bow.Add(
                    new BowEnemyController
                    {
                        arrowPrefab = ArcherFigures.PlayerArrow,
                        _audioSource = sound,
                        arrowShotClip = ArcherSounds.Release,
                    }
                );
                // The shift turns the player's layer number into a bit mask, so layer 3, say,
                // would give 8.
                root.Add(
                    new EnemyControllerArcher
                    {
                        aimObject = aim.Transform,
                        detectPlayerLayer = 1 << SceneLayers.Player,
                    }
                );
            }
        );
}
