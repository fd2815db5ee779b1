/*
 * Holds plain, changeable settings for combat text and does nothing with them itself. They cover
 * whether text appears and for whom, its colours by case, its size, outline and motion. A new
 * instance starts with the text switched off.
 */
using Quarvel.Engine.Graphics;

namespace Quarvel.Vantor;

/// <summary>How floating damage numbers look and move; the scene's copy is found at "Combat Text Data".</summary>
public sealed class VantorCombatTextData
{
    public const string Address = "Combat Text Data";

    /// <summary>
    /// Zero is Enabled, so a value left at the enum's own default reads as on, whereas the
    /// CombatTextState field starts at Disabled.
    /// </summary>
    public enum CombatTextStateEnum
    {
        Enabled = 0,
        Disabled = 1,
    }

    public enum AnimationTypeEnum
    {
        Bounce = 0,
        Upwards = 1,
        OutwardsV1 = 2,
        OutwardsV2 = 3,
        Stationary = 4,
    }

    public enum CombatTextTargetEnum
    {
        PlayerAndAI = 0,
        PlayerOnly = 1,
        AIOnly = 2,
    }

    public enum OutlineEffectEnum
    {
        Enabled = 0,
        Disabled = 1,
    }

    public enum UseAnimateFontSizeEnum
    {
        Enabled = 0,
        Disabled = 1,
    }

    public CombatTextStateEnum CombatTextState = CombatTextStateEnum.Disabled;
    public Colour PlayerTextColor = Colour.White;
    public Colour PlayerCritTextColor = new(1f, 0f, 0f, 1f);
    public Colour PlayerTakeDamageTextColor = new(1f, 0f, 0f, 1f);
    public Colour AITextColor = Colour.White;
    public Colour AICritTextColor = new(1f, 0f, 0f, 1f);
    public Colour HealingTextColor = new(0f, 1f, 0f, 1f);
    /// <summary>
    /// This is the size the pulse adds to: 20 with a MaxFontSize of 6 gives 26 at the peak.
    /// </summary>
    public int FontSize = 20;

    /// <summary>Size added at the peak of the opening pulse.</summary>
    public int MaxFontSize = 6;
    public AnimationTypeEnum AnimationType = AnimationTypeEnum.Bounce;
    public CombatTextTargetEnum CombatTextTargets = CombatTextTargetEnum.PlayerAndAI;
    public OutlineEffectEnum OutlineEffect = OutlineEffectEnum.Enabled;
    public UseAnimateFontSizeEnum UseAnimateFontSize = UseAnimateFontSizeEnum.Disabled;
    public float DefaultHeight = 1.75f;
}
