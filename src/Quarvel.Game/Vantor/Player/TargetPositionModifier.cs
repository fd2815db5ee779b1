/*
 * Holds the anchor and height offset that TargetBridge.DamagePosition adds together to place the
 * aim point, once a bridge has looked this script up in OnCreate.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Moves where attackers aim at a target: the source's position, raised by the modifier.</summary>
public sealed class TargetPositionModifier : Script, ITargetPositionModifier
{
    public Transform? TransformSource { get; set; }
    public float PositionModifier { get; set; }

    protected override void OnEnable()
    {
        if (TransformSource is not null)
            return;
        World.Log.Error(
            $"<b>Target Position Modifier:</b> No Transform Source has been assigned on {Name}. The Transform Source will be set as this object instead (which may be undesirable). To resolve this, add a proper Transform Source through the Target Position Modifier editor."
        );
        // Only a source still missing on enable is replaced, so one assigned earlier is kept.
        TransformSource = Transform;
    }
}
