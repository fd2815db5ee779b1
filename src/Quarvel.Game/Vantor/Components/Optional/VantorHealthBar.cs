/*
 * Builds and drives the world-space health bar above an agent. Attach, given the agent's VantorUI,
 * looks up the images by the names used in DefaultCanvas, picks a camera and subscribes to the
 * health events. Those events start routines that move the two fills or fade the group, while
 * CalculateUI turns and scales the bar every late frame. The fills are shared by all routines, and
 * Fraction is the value they aim for. When the object is inactive, damage and healing set the
 * fills at once instead of starting a routine.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Vantor;

/// <summary>
/// The bar over an agent: it faces the camera, grows with distance up to a cap, lets a trailing bar show what a
/// hit took, and fades away at death.
/// </summary>
public sealed class VantorHealthBar : Script
{
    private const float ScalePerUnit = 0.085f;
    private const float DamageHoldSeconds = 0.75f;
    private const float DamageFollowSeconds = 1f;
    private const float HealSeconds = 1f;
    private const float FadeSeconds = 1.5f;

    /// <summary>The bar built in code: a dark background holding the health and trailing damage fills, and two texts.</summary>
    public static readonly Template DefaultCanvas = new(
        "AI Health Bar Canvas",
        root =>
        {
            root.Add(
                new Canvas
                {
                    Mode = CanvasMode.World,
                    // Times the distance scale below, the bar keeps one size on screen up to the cap.
                    WorldSize = new Vector2(3.2f, 0.8f),
                    ReferenceSize = new Vector2(400, 100),
                }
            );
            root.Add(new AlphaGroup());
            root.Add(new Rect()).Stretch();
            var background = root.World.CreateObject(VantorUI.BackgroundName, root);
            background.Add(new Rect()).Anchor(new Vector2(0.5f, 0.5f), new Vector2(320, 28));
            background.Add(new Image { Radius = 6, RaycastTarget = false });
            // Both fills get the same stretch inside the background, so the difference between
            // their Fill values is the slice that a hit took. Attach finds them by these names
            // under the background.
            foreach (var name in new[] { VantorUI.DamageBarName, VantorUI.BarName })
            {
                var fill = root.World.CreateObject(name, background);
                fill.Add(new Rect()).Stretch(3);
                fill.Add(new Image { Radius = 4, RaycastTarget = false });
            }
            // The name over the bar; the level beside its right end, where its leading blanks keep it clear.
            Text(
                root,
                VantorUI.NameTextName,
                new Vector2(480, 80),
                new Vector2(0, 64),
                TextAlign.Centre
            );
            Text(
                root,
                VantorUI.LevelTextName,
                new Vector2(140, 60),
                new Vector2(220, 0),
                TextAlign.Start
            );
        }
    );

    private static void Text(
        SceneObject root,
        string name,
        Vector2 size,
        Vector2 at,
        TextAlign align
    )
    {
        var text = root.World.CreateObject(name, root);
        text.Add(new Rect()).Anchor(new Vector2(0.5f, 0.5f), size, at);
        // An edge all round, not a shadow below: the text reads over a bright sky and a dark wall alike.
        text.Add(
            new Label
            {
                FontSize = 40,
                Horizontal = align,
                Outline = Colour.Black,
            }
        );
    }

    public Transform? m_Camera;
    public Canvas? canvas;
    public Image? HealthBar;
    public Image? HealthBarDamage;
    public AlphaGroup? CG;
    public Label? AINameUI;
    public Label? AILevelUI;
    public VantorSystem? VantorComponent;
    public VantorUI? VantorUI;
    public VantorHealth? VantorHeath;
    /// <summary>
    /// Kept so that a new hit or death can stop the damage transition already under way.
    /// </summary>
    public Routine? CoroutineTransitionDamage;

    private bool _subscribed;

    /// <summary>Binds the bar to its agent's health.</summary>
    public void Attach(VantorUI ui)
    {
        VantorUI = ui;
        VantorComponent = ui.VantorComponent;
        VantorHeath = VantorComponent.HealthComponent;
        canvas = Get<Canvas>();
        // The level's walls and ground hide the bar as they hide the agent under it.
        canvas?.HiddenBy = World.Physics.Layers.Mask("Default", "Ground");
        CG = Get<AlphaGroup>();
        HealthBar = Object
            .FindChild(VantorUI.BackgroundName + "/" + VantorUI.BarName)
            ?.Get<Image>();
        HealthBarDamage = Object
            .FindChild(VantorUI.BackgroundName + "/" + VantorUI.DamageBarName)
            ?.Get<Image>();
        AINameUI = ui.AINameUI;
        AILevelUI = ui.AILevelUI;
        // A camera found earlier is kept. Otherwise the tagged object is preferred, and any camera
        // in the world is the fallback.
        m_Camera ??=
            World.Objects.WithTag(ui.CameraTag)?.Transform
            ?? World.Objects.Find<Camera>()?.Transform;
        if (_subscribed)
            return;
        _subscribed = true;
        VantorHeath.OnTakeDamage += TransitionDamage;
        VantorHeath.OnTakeCritDamage += TransitionDamage;
        VantorHeath.OnHealRateTick += TransitionHealing;
        VantorHeath.OnHealthChange += UpdateHealthUI;
        VantorHeath.OnDeath += FadeOutUI;
    }

    /// <summary>
    /// Health as a share of the starting value, such as 30 of 120 giving 0.25. The cast keeps the
    /// division from dropping the fraction, values above the start clamp to 1, and a missing health
    /// component or a start of zero gives 0, avoiding a division by zero.
    /// </summary>
    private float Fraction =>
        VantorHeath is { StartingHealth: > 0 } health
            ? Math.Clamp((float)health.CurrentHealth / health.StartingHealth, 0f, 1f)
            : 0f;

    protected override void OnLateFrame() => CalculateUI();

    public void CalculateUI()
    {
        if (m_Camera is not { } camera || HealthBar is null || Transform.Parent is not { } parent)
            return;
        // Looks along the camera's forward direction rather than at the camera, so the bar stays
        // parallel to the view even near the screen's edge. The parent is rotated while this
        // object is scaled.
        parent.LookAt(parent.Position + camera.Forward, camera.Up);
        var distance = Vector3.Distance(Transform.Position, camera.Position);
        // With the fallback cap of 16, a distance of 10 gives 0.85, and a distance of 40 gives
        // 1.36 instead of 3.4.
        var scale = MathF.Min(
            ScalePerUnit * distance,
            ScalePerUnit * (VantorUI?.MaxUIScaleSize ?? 16)
        );
        Transform.LocalScale = new Vector3(scale);
    }

    public void TransitionDamage()
    {
        if (!Object.ActiveInHierarchy)
        {
            SetFills(Fraction);
            return;
        }
        // Restarting means the hold begins again with each hit, so a quick series of hits keeps
        // the trailing bar waiting until the last one.
        StopRoutine(CoroutineTransitionDamage);
        CoroutineTransitionDamage = Run(Damage());
    }

    /// <summary>
    /// Drops the health fill at once, holds, then moves the trailing fill down to it over a second.
    /// The target is read once at the start, so later health changes do not alter it.
    /// </summary>
    private IEnumerable<Wait> Damage()
    {
        var target = Fraction;
        if (HealthBar is not null)
            HealthBar.Fill = target;
        yield return Wait.Seconds(DamageHoldSeconds);
        if (HealthBarDamage is null)
            yield break;
        // Read after the hold, so the movement starts from whatever the fill shows by then. From
        // 0.8 to 0.5, half a second in gives 0.65.
        var from = HealthBarDamage.Fill;
        for (var t = 0f; t < DamageFollowSeconds; t += World.Time.Delta)
        {
            HealthBarDamage.Fill = from + (target - from) * (t / DamageFollowSeconds);
            yield return Wait.NextFrame;
        }
        // The loop ends before it writes the final step, so the exact target is set here.
        HealthBarDamage.Fill = target;
    }

    public void TransitionHealing()
    {
        if (!Object.ActiveInHierarchy)
        {
            SetFills(Fraction);
            return;
        }
        Run(Heal());
    }

    /// <summary>
    /// Moves both fills together, so healing leaves no trailing slice. It starts from the health
    /// fill: from 0.4 to 0.6, a quarter second in gives 0.45.
    /// </summary>
    private IEnumerable<Wait> Heal()
    {
        var from = HealthBar?.Fill ?? 0f;
        var target = Fraction;
        for (var t = 0f; t < HealSeconds; t += World.Time.Delta)
        {
            SetFills(from + (target - from) * (t / HealSeconds));
            yield return Wait.NextFrame;
        }
        SetFills(target);
    }

    public void UpdateHealthUI() => SetFills(Fraction);

    public void FadeOutUI()
    {
        if (!Object.ActiveInHierarchy)
            return;
        // Stopped first so that the trailing transition does not go on writing during the fade.
        // The damage fill stays where it was.
        StopRoutine(CoroutineTransitionDamage);
        if (HealthBar is not null)
            HealthBar.Fill = Fraction;
        Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        // Starts at the current alpha, so a partly transparent bar does not flash to opaque. From
        // 1, the alpha is 0.6 after 0.6 seconds.
        var from = CG?.Alpha ?? 1f;
        for (var t = 0f; t < FadeSeconds; t += World.Time.Delta)
        {
            SetAlpha(from * (1f - t / FadeSeconds));
            yield return Wait.NextFrame;
        }
        SetAlpha(0f);
        // Switched off after this step, not inside it: the routine runs on this very object.
        World.Post(() => Object.SetActive(false));
    }

    /// <summary>
    /// A living agent outside combat gets an opaque, full bar ready for its next showing. A dead or
    /// fighting agent keeps its current state, so the switch-off at the end of Fade does not undo
    /// the fade.
    /// </summary>
    protected override void OnDisable()
    {
        if (VantorComponent is { } hub && hub.IsAlive && !hub.CombatComponent.CombatState)
        {
            SetAlpha(1f);
            SetFills(1f);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (CG is not null)
            CG.Alpha = alpha;
    }

    private void SetFills(float fill)
    {
        if (HealthBar is not null)
            HealthBar.Fill = fill;
        if (HealthBarDamage is not null)
            HealthBarDamage.Fill = fill;
    }
}
