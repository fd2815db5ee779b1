using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Templates.Player;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>
/// The menu's hero holds the weapon of the player's first slot across the chest in both hands, and takes up another
/// once the store puts one there.
/// </summary>
public sealed class HeroWeapon : Script
{
    /// <summary>
    /// The grip's place on the figure: right of the middle, below the chest, a forearm ahead, the muzzle low and
    /// to the left, so the camera in front sees the weapon's side.
    /// </summary>
    private static readonly Vector3 ChestHold = new(0.28f, 1.05f, 0.42f);

    /// <summary>The figure's head and hands are a toy's, big for its body; so is what it holds, or a pistol vanishes.</summary>
    private const float Scale = 1.6f;

    private static readonly Quaternion LowReady = Quaternion.CreateFromYawPitchRoll(-1.0f, 0.3f, 0);

    /// <summary>A weapon shorter than this (a pistol) is held in the right hand alone.</summary>
    private const float TwoHanded = 0.4f;

    public const WeaponID.ID Fallback = WeaponID.ID.GunGlock;
    private const float CheckSeconds = 0.5f;

    public required ModelRenderer Weapon;

    [Inject(Optional = true)]
    public IInventoryDataAccess? Inventory;

    private Transform? _rightUpper;
    private Transform? _rightLower;
    private Transform? _leftUpper;
    private Transform? _leftLower;
    private double _checkAt;

    /// <summary>The weapon the hero holds now.</summary>
    public WeaponID.ID Held { get; private set; } = Fallback;

    protected override void OnStart()
    {
        _rightUpper = Object.FindChild(Figure.RightUpperArm)?.Transform;
        _rightLower = Object.FindChild(Figure.RightLowerArm)?.Transform;
        _leftUpper = Object.FindChild(Figure.LeftUpperArm)?.Transform;
        _leftLower = Object.FindChild(Figure.LeftLowerArm)?.Transform;
        Weapon.Transform.LocalPosition = ChestHold;
        Weapon.Transform.LocalRotation = LowReady;
        Weapon.Transform.LocalScale = new Vector3(Scale);
        Take(FirstSlot());
    }

    protected override void OnLateFrame()
    {
        if (World.Time.RealNow >= _checkAt)
        {
            _checkAt = World.Time.RealNow + CheckSeconds;
            Take(FirstSlot());
        }
        if (_rightUpper is null || _rightLower is null || _leftUpper is null || _leftLower is null)
            return;
        var grip = Weapon.Transform.Position;
        FigureHold.Reach(_rightUpper, _rightLower, grip);
        FigureHold.Reach(
            _leftUpper,
            _leftLower,
            grip + Weapon.Transform.Forward * FigureHold.ForeEnd * Scale
        );
    }

    private void Take(WeaponID.ID id)
    {
        Held = id;
        var model = WeaponModels.Of(id);
        if (Weapon.Model != model)
            Weapon.Model = model;
    }

    // A slot holds a weapon's name; a weapon without a model (a skin, an empty slot) leaves the hero a pistol.
    private WeaponID.ID FirstSlot() =>
        Inventory?.GetEquippedUserWeapons() is [var first, ..]
        && Enum.TryParse<WeaponID.ID>(first, out var id)
        && WeaponModels.Ids.Contains(id)
            ? id
            : Fallback;
}
