using System.Numerics;
using Quarvel.Content.Clips;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Models.Player;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Screens.Arena;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.View;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Content.Scenes.Lobby;

/// <summary>
/// The lobby's live stage: a stone deck in a meadow ringed by trees and hills, at dusk so that it is not the
/// menu's noon, the player's hero in front (its default look, and the skinned model that takes its place once a
/// skin is chosen) and three lit places behind where the team mates step in as the search finds them.
/// </summary>
public static class LobbyStage
{
    public static readonly Vector3 PlayerAt = new(-0.6f, 0.3f, 0);

    /// <summary>The team mates' places, slot 0 to 2, behind and beside the player.</summary>
    public static readonly Vector3[] MatePlaces =
    [
        new(0.9f, 0.3f, 1.6f),
        new(2.7f, 0.3f, 0.9f),
        new(4.3f, 0.3f, 2.2f),
    ];

    private const float Facing = MathF.PI + 0.3f;

    public static void Build(SceneBuilder scene)
    {
        GraphicsSystem.Of(scene.World).Atmosphere = Atmosphere.Dusk;
        MenuBackdrop.Box(scene, "Ground", new(0, -0.5f, 0), new(400, 1, 400), Palette.Grass);
        MenuBackdrop.Box(scene, "Deck", new(1.4f, 0.15f, 1.2f), new(9, 0.3f, 5.5f), Palette.Stone);
        MenuBackdrop.Box(
            scene,
            "Deck rim",
            new(1.4f, 0.05f, 1.2f),
            new(9.4f, 0.1f, 5.9f),
            Palette.Rock
        );
        MenuBackdrop.Box(
            scene,
            "Banner pole",
            new(5.6f, 2.2f, 3.6f),
            new(0.14f, 4.4f, 0.14f),
            Palette.Steel
        );
        MenuBackdrop.Box(
            scene,
            "Banner",
            new(5.0f, 3.6f, 3.6f),
            new(1.2f, 1.3f, 0.05f),
            Palette.Blue
        );
        MenuBackdrop.Ring(scene);
        Player(scene, "Hero (default look)", isOld: true);
        Player(scene, "Hero (skin)", isOld: false);
        for (var slot = 0; slot < MatePlaces.Length; slot++)
            Mate(scene, slot);
        scene
            .Object("Camera")
            .Add(new Camera { FieldOfView = 50 })
            .Object.Add(new SettingsCamera());
        var view = scene.Object("Lobby view");
        view.Transform.Position = new Vector3(0.4f, 2.0f, -7.2f);
        // Aimed left of the group, which so stands right of the menu panel even in a narrow window.
        view.Transform.LookAt(new Vector3(-0.25f, 1.25f, 0.9f));
        view.Add(new VirtualCamera { Priority = 1, FieldOfView = 50 });
    }

    /// <summary>The player's own figure; the default look is the menu's hero, the skinned one the arena's fighter.</summary>
    private static void Player(SceneBuilder scene, string name, bool isOld)
    {
        var root = scene.Object(name);
        var model = Figure(
            scene,
            root,
            "Model",
            PlayerAt,
            isOld ? PlayerModels.Scout : HeroLooks.Fighter
        );
        model.SetActive(isOld);
        root.Add(
            new HeroView
            {
                _id = -1,
                isOld = isOld,
                _model = model,
                _meshRendererA = model,
            }
        );
    }

    private static void Mate(SceneBuilder scene, int slot)
    {
        var place = scene.Object("Mate place " + (slot + 1));
        place.Transform.Position = MatePlaces[slot];
        place.Add(
            new BoxRenderer
            {
                Static = true,
                Colour = Palette.Gold.Scaled(0.8f),
                Size = new(1.3f, 0.04f, 1.3f),
                Centre = new(0, 0.02f, 0),
            }
        );
        var model = Figure(scene, place, "Model", MatePlaces[slot], HeroLooks.Fighter);
        model.SetActive(false);
        var name = NameTag.Place(place);
        name.Object.SetActive(false);
        place.Add(
            new HeroView
            {
                _id = slot,
                _name = name,
                _model = model,
                _meshRendererA = model,
            }
        );
    }

    private static SceneObject Figure(
        SceneBuilder scene,
        SceneObject parent,
        string name,
        Vector3 at,
        FigureStyle style
    )
    {
        var model = scene.World.CreateObject(name, parent);
        model.Transform.Position = at;
        model.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Facing, 0, 0);
        Kit.Figure.Build(scene.World, model, style);
        var controller = new AnimatorController(name);
        var layer = controller.Layer("Base");
        layer.StartIn(layer.State("Idle", FigureClips.Idle));
        model.Add(new Animator { Controller = controller });
        if (model.FindChild(Kit.Figure.RightHand) is { } hand)
        {
            var rifle = scene.World.CreateObject("Rifle", hand);
            rifle.Transform.LocalPosition = new Vector3(0, -0.06f, 0.1f);
            rifle.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0.4f, 0);
            rifle.Add(new ModelRenderer { Model = WeaponModels.Of(WeaponID.ID.AK47) });
        }
        return model;
    }
}
