/*
 * Assembles the player under a given platform, so he moves with it between levels. The aim target
 * is made before the figure because the bow's constraint needs it, and the bow, wall, controller
 * and shield follow. Place hands back the three pieces that the scene must wire into the enemies
 * and the level manager.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>The player's archer on platform A, his aim point, the tall wall the enemies' aim finds, and his shield.</summary>
public static class ArcherPlayer
{
    public sealed record Placed(
        PlayerControllerArcher Controller,
        Transform AimTarget,
        ArcherShieldController Shield
    );

    public static Placed Place(World world, SceneObject platform)
    {
        var root = world.CreateObject("Player", platform);
        root.Tag = ArrowController.PlayerTag;
        root.Layer = SceneLayers.Player;
        ArcherFigures.Body(root, dynamic: false);
        var aim = world.CreateObject("Aim target", root);
        aim.Transform.LocalPosition = new(0, ArcherFigures.BowHeight, 5f);
        // The constraint is kept, unlike for the enemies, because the player's controller takes it
        // below.
        var (_, bow, constraint) = ArcherFigures.Archer(
            root,
            ArcherFigures.Player,
            aim.Transform,
            ArcherFigures.PlayerArrow,
            enemy: false
        );
        var sound = root.Add(new AudioSource());
        bow.Add(
            new BowController
            {
                arrowPrefab = ArcherFigures.PlayerArrow,
                _audioSource = sound,
                arrowShotClip = ArcherSounds.Release,
            }
        );
        // The wall shares the player's layer, so an enemy's player-layer mask matches it too. It
        // reaches from 15 below his feet to 115 above, and as a trigger it lets arrows pass
        // without a physical collision.
        var wall = world.CreateObject("Aim wall", root);
        wall.Layer = SceneLayers.Player;
        wall.Transform.LocalPosition = new(0, 50f, 0);
        wall.Add(new BoxCollider { Size = new(30f, 130f, 0.6f), IsTrigger = true });
        var controller = root.Add(
            new PlayerControllerArcher
            {
                aimObject = aim.Transform,
                multiAimConstraint = constraint,
                getHitSound = ArcherSounds.Hurt,
                audioSource = sound,
            }
        );
        return new Placed(controller, aim.Transform, Shield(world, root));
    }

    private static ArcherShieldController Shield(World world, SceneObject player)
    {
        var shield = world.CreateObject("Shield", player);
        shield.Transform.LocalPosition = new(0, 1.1f, 0);
        // The sphere, centred at 1.1 with radius 1.7, covers heights from -0.6 to 2.8 around the
        // player.
        shield.Add(new SphereCollider { Radius = 1.7f });
        var look = shield.Add(
            new BoxRenderer { Size = new(3f, 3f, 3f), Material = Material.Glass }
        );
        var sound = shield.Add(new AudioSource { Clip = ArcherSounds.Shield });
        var controller = shield.Add(
            new ArcherShieldController { _meshRenderer = look, _audioSource = sound }
        );
        // Switched off only once fully built, so the shield takes part in neither drawing nor
        // collision until it is activated.
        shield.SetActive(false);
        return controller;
    }
}
