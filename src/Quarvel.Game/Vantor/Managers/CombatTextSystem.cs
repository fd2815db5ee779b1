/*
 * Spawns a number from the pool for each hit or heal, dresses it, and moves it until it has faded.
 * CreateCombatTextAI and CreateCombatText check the settings and choose the colours, and Show sets
 * up the pooled object. Motion then runs as a routine that gets a position from PathPoint each
 * frame, has Place turn and scale the number, and despawns it at the end. A pooled number may
 * still carry the look of its last use, so Show sets text, colour, size, shadow and alpha afresh.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using static Quarvel.Vantor.VantorCombatTextData;

namespace Quarvel.Vantor;

/// <summary>
/// The floating damage and healing numbers of a scene: one system per scene, each number a pooled object that
/// rises or bounces from the hit, faces the camera and fades.
/// </summary>
public sealed class CombatTextSystem : Script
{
    /// <summary>
    /// Measured in flight time, not seconds, like the two pulse limits below: the t in Motion grows
    /// at a rate that depends on the animation type.
    /// </summary>
    private const float FadeStart = 0.5f;
    private const float PulseGrow = 0.15f;
    private const float PulseShrink = 0.3f;
    private const float ReferenceUnitsPerPoint = 2.5f;
    /// <summary>
    /// Scale per unit of camera distance; with the floor of 1 in Place, numbers start to grow
    /// beyond 12.5 units.
    /// </summary>
    private const float ScalePerUnit = 0.08f;

    /// <summary>One number: a small world-space panel holding a label.</summary>
    public static readonly Template CombatTextTemplate = new(
        "Combat Text",
        number =>
        {
            number.Add(
                new Canvas
                {
                    Mode = CanvasMode.World,
                    WorldSize = new Vector2(1f, 0.4f),
                    ReferenceSize = new Vector2(200, 80),
                }
            );
            number.Add(new AlphaGroup());
            number.Add(new Rect()).Stretch();
            // Show finds this child by the name "Text" and relies on its Label, so a change to
            // either must be made in both places.
            var text = number.World.CreateObject("Text", number);
            text.Add(new Rect()).Stretch();
            text.Add(new Label { FontSize = 50, Shadow = true });
        }
    );

    public VantorCombatTextData m_VantorAICombatTextData = new();
    /// <summary>
    /// Overwritten from the settings at each Show, so a value set from outside does not last.
    /// </summary>
    public AnimationTypeEnum AnimationType;
    public Transform? m_Camera;

    /// <summary>The scene's system, if it has one.</summary>
    public static CombatTextSystem? Of(World world) => world.Objects.Find<CombatTextSystem>();

    /// <summary>Makes the scene's system unless it has one, with the data at "Combat Text Data" if any.</summary>
    public static CombatTextSystem Ensure(World world)
    {
        if (Of(world) is { } existing)
            return existing;
        var system = world.CreateObject("Combat Text System").Add(new CombatTextSystem());
        var library = AssetLibrary.Of(world);
        // Until the load completes, numbers use the default data; a result of another type leaves
        // that data in place.
        if (library.Contains(Address))
            library.Load<VantorCombatTextData>(Address).Completed += handle =>
            {
                if (handle.Result is VantorCombatTextData data)
                    system.m_VantorAICombatTextData = data;
            };
        return system;
    }

    /// <summary>An agent's number, when the scene shows numbers.</summary>
    public static void CreateCombatTextAI(
        World world,
        int amount,
        Vector3 position,
        bool critical,
        bool healingText
    )
    {
        Of(world)?.CreateCombatTextAI(amount, position, critical, healingText);
    }

    public void CreateCombatTextAI(
        int Amount,
        Vector3 TextPosition,
        bool CriticalHit,
        bool HealingText
    )
    {
        var data = m_VantorAICombatTextData;
        // CombatTextTargets is not consulted here, since its AIOnly choice holds back only the
        // player's own hurts in CreateCombatText.
        if (data.CombatTextState == CombatTextStateEnum.Enabled)
            Show(
                Amount,
                TextPosition,
                CriticalHit,
                HealingText,
                false,
                data.AITextColor,
                data.AICritTextColor
            );
    }

    /// <summary>A number from the player's side: hits on targets that are not agents, and the player's own hurts.</summary>
    public void CreateCombatText(
        int amount,
        Vector3 TextPosition,
        bool CriticalHit,
        bool HealingText,
        bool PlayerTakingDamage
    )
    {
        var data = m_VantorAICombatTextData;
        if (
            data.CombatTextState != CombatTextStateEnum.Enabled
            || (data.CombatTextTargets == CombatTextTargetEnum.AIOnly && PlayerTakingDamage)
        )
            return;
        Show(
            amount,
            TextPosition,
            CriticalHit,
            HealingText,
            PlayerTakingDamage,
            data.PlayerTextColor,
            data.PlayerCritTextColor
        );
    }

    private void Show(
        int amount,
        Vector3 at,
        bool critical,
        bool healing,
        bool playerHurt,
        Colour regular,
        Colour criticalColour
    )
    {
        var data = m_VantorAICombatTextData;
        AnimationType = data.AnimationType;
        var number = VantorObjectPool.Spawn(
            World,
            CombatTextTemplate,
            at + Vector3.UnitY,
            Quaternion.Identity
        );
        var label = number.FindChild("Text")!.Get<Label>()!;
        var colour = critical ? criticalColour : regular;
        var text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Healing replaces the critical colour too, so a critical heal of 12 shows as "+12" in
        // HealingTextColor.
        if (healing)
        {
            colour = data.HealingTextColor;
            text = "+" + text;
        }
        if (playerHurt)
        {
            colour = critical ? criticalColour : data.PlayerTakeDamageTextColor;
            text = "-" + text;
        }
        label.Text = text;
        label.Colour = colour;
        label.FontSize = data.FontSize * ReferenceUnitsPerPoint;
        label.Shadow = data.OutlineEffect == OutlineEffectEnum.Enabled;
        number.Get<AlphaGroup>()!.Alpha = 1f;
        // The camera is looked up once and kept; while none is found, the search is repeated for
        // the next number.
        m_Camera ??= World.Objects.Find<Camera>()?.Transform;
        Run(Motion(number, label, at, AnimationType));
    }

    /// <summary>A draw to one decimal place, halves to the even tenth.</summary>
    private float Tenth(float min, float max) =>
        MathF.Round(
            (min + World.Cosmetic.NextSingle() * (max - min)) * 10f,
            MidpointRounding.ToEven
        ) / 10f;

    /// <summary>Where a number of this kind of motion stands at time <paramref name="t"/> of its flight.</summary>
    private static Vector3 PathPoint(
        AnimationTypeEnum type,
        Vector3 at,
        float t,
        float spread,
        float height,
        float rise,
        ref float r
    )
    {
        switch (type)
        {
            // Over a flight from 0 to 1.5 the sine climbs from 0 to 1 at t = 0.5, is back at 0 at
            // t = 1 and then goes on towards -1, so the number hops and falls while X drifts by
            // -t.
            case AnimationTypeEnum.Bounce:
                return new(
                    at.X - t - spread,
                    at.Y + MathF.Sin((1f - t) * MathF.PI) + 0.5f * height,
                    at.Z
                );
            case AnimationTypeEnum.Upwards:
                return new(at.X + spread, at.Y + t * height, at.Z);
            case AnimationTypeEnum.Stationary:
                return new(at.X + spread, at.Y + rise - 0.5f, at.Z);
            default:
                // r starts at 1 and follows 1 - 4t until it is 0.5 or less, then stays frozen: at
                // t = 0.1 it is 0.6, at t = 0.125 it is 0.5 and changes no more. OutwardsV1 keeps
                // moving with t, but OutwardsV2 depends on r alone and so comes to rest there,
                // roughly halfway along its spread.
                if (r > 0.5f)
                    r = 1f - 4f * t;
                return type == AnimationTypeEnum.OutwardsV1
                    ? new(
                        at.X + Math.Clamp(t, 0f, 1f) * spread,
                        at.Y + MathF.Sin(t * MathF.PI) - r * height + rise,
                        at.Z
                    )
                    : new(
                        at.X + Math.Clamp(1f - r, 0f, 1f) * spread,
                        at.Y + MathF.Sin(r + rise * MathF.PI) - r * height + rise,
                        at.Z
                    );
        }
    }

    /// <summary>Swells the number's type at the start of its flight, then shrinks it back.</summary>
    private void Pulse(Label label, float t, float dt, ref float grow, ref float shrink)
    {
        var data = m_VantorAICombatTextData;
        if (t <= PulseGrow)
        {
            // Grows with elapsed seconds, so the swell is full after 0.125 seconds. MaxFontSize is
            // added to FontSize, not a ceiling for it: 20 and 10 peak at 30 points, which is 75 in
            // label units.
            grow += 8f * dt;
            label.FontSize =
                (data.FontSize + Math.Clamp(grow, 0f, 1f) * data.MaxFontSize)
                * ReferenceUnitsPerPoint;
        }
        else if (t <= PulseShrink)
        {
            shrink += 6f * dt;
            var peak = data.FontSize + data.MaxFontSize;
            label.FontSize =
                (peak + (data.FontSize - peak) * Math.Clamp(shrink, 0f, 1f))
                * ReferenceUnitsPerPoint;
        }
    }

    private IEnumerable<Wait> Motion(
        SceneObject number,
        Label label,
        Vector3 at,
        AnimationTypeEnum type
    )
    {
        var data = m_VantorAICombatTextData;
        var height = data.DefaultHeight;
        // The rate is flight time per second, the end is the flight time at which the number goes,
        // and the fade is alpha lost per second. Upwards and both Outwards types last 2 seconds,
        // the others 1.5. An Outwards number passes FadeStart after 1 second and is invisible half
        // a second later.
        var (rate, end, fade) = type switch
        {
            AnimationTypeEnum.Upwards => (0.75f, 1.5f, 1.5f),
            AnimationTypeEnum.OutwardsV1 or AnimationTypeEnum.OutwardsV2 => (0.5f, 1f, 2f),
            _ => (1f, 1.5f, 2f),
        };
        // One sideways offset is drawn per flight, so numbers from hits at the same place tend to
        // spread out. For Bounce a draw of 0.5 gives -0.8 + 0.5 * 1.4 = -0.1.
        var spread = type switch
        {
            AnimationTypeEnum.Bounce => Tenth(-0.8f, 0.6f),
            AnimationTypeEnum.Upwards => Tenth(-0.8f, 0.9f),
            AnimationTypeEnum.Stationary => Tenth(-1f, 1.1f),
            _ => Tenth(-2f, 2.1f),
        };
        var rise = MathF.Round(height * 10f, MidpointRounding.ToEven) / 10f;
        var group = number.Get<AlphaGroup>()!;
        float t = 0f,
            faded = 0f,
            grow = 0f,
            shrink = 0f,
            r = 1f;
        while (true)
        {
            var dt = World.Time.Delta;
            t += rate * dt;
            if (t >= end)
                break;
            var point = PathPoint(type, at, t, spread, height, rise, ref r);
            Place(number, point);
            if (data.UseAnimateFontSize == UseAnimateFontSizeEnum.Enabled)
                Pulse(label, t, dt, ref grow, ref shrink);
            if (t > FadeStart)
            {
                faded += dt;
                group.Alpha = Math.Clamp(1f - fade * faded, 0f, 1f);
            }
            yield return Wait.NextFrame;
        }
        // After this the number may be handed to another Show, so the routine must not touch it
        // again.
        VantorObjectPool.Despawn(number);
    }

    /// <summary>Puts the number at a point, turned to the camera and sized to read the same near and far.</summary>
    private void Place(SceneObject number, Vector3 point)
    {
        number.Transform.Position = point;
        if (m_Camera is not { } camera)
            return;
        // Looks along the camera's own view direction rather than at the camera, so the numbers
        // stand parallel to the screen.
        number.Transform.LookAt(point + camera.Forward, camera.Up);
        var distance = Vector3.Distance(point, camera.Position);
        // At 10 units the scale stays 1; at 25 units it is 2.
        number.Transform.LocalScale = new Vector3(MathF.Max(1f, distance * ScalePerUnit));
    }
}
