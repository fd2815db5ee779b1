using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Vantor;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The bar over a tree agent's head, in the same look as the bar over every other enemy: it shows the life it is
/// in while the agent is awake, faces the camera and keeps one size on screen up to a cap. It goes with the agent.
/// </summary>
public sealed class AIHealthBar : Script
{
    private const float ScalePerUnit = 0.085f;
    private const float MaxScaleDistance = 16f;

    public AIHealth? health;

    /// <summary>Where the bar floats, in the agent's space.</summary>
    public Vector3 offset = new(0f, 2.1f, 0f);

    public Colour barColour = Colour.FromHex(0xC52929);
    public Colour backColour = Colour.FromHex(0x242424);

    private SceneObject? _bar;
    private Image? _fill;
    private Transform? _camera;

    /// <summary>The share of the current life left, 0 to 1.</summary>
    public float Shown => _fill?.Fill ?? 0f;

    public bool Visible => _bar is { ActiveSelf: true };

    protected override void OnStart()
    {
        health ??= Get<AIHealth>();
        _bar = World.Instantiate(
            VantorHealthBar.DefaultCanvas,
            Vector3.Zero,
            Quaternion.Identity,
            Object
        );
        _bar.Transform.SetParent(Transform, keepWorld: false);
        _bar.Transform.LocalPosition = offset;
        // The level's walls and ground hide the bar as they hide the agent under it.
        _bar.Get<Canvas>()?.HiddenBy = World.Physics.Layers.Mask("Default", "Ground");
        if (_bar.FindChild(VantorUI.BackgroundName)?.Get<Image>() is { } back)
            back.Colour = backColour;
        _bar.FindChild(VantorUI.BackgroundName + "/" + VantorUI.DamageBarName)?.SetActive(false);
        _fill = _bar.FindChild(VantorUI.BackgroundName + "/" + VantorUI.BarName)?.Get<Image>();
        _fill?.Colour = barColour;
        foreach (var text in _bar.GetAllInChildren<Label>(true))
            text.Object.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (_bar is null || health is null)
            return;
        var awake = health._aiAwakeStatus is not { _isAwake: false };
        if (_bar.ActiveSelf != awake)
            _bar.SetActive(awake);
        if (!awake)
            return;
        var life = health.healthValues[health.currentHealthIndex];
        _fill?.Fill = life > 0f ? Math.Clamp(health._currentHealth / life, 0f, 1f) : 0f;
        _camera ??=
            World.Objects.WithTag(VantorUI.MainCameraTag)?.Transform
            ?? World.Objects.Find<Camera>()?.Transform;
        if (_camera is not { } camera)
            return;
        var bar = _bar.Transform;
        bar.LookAt(bar.Position + camera.Forward, camera.Up);
        var distance = Vector3.Distance(bar.Position, camera.Position);
        bar.LocalScale = new Vector3(ScalePerUnit * MathF.Min(distance, MaxScaleDistance));
    }
}
