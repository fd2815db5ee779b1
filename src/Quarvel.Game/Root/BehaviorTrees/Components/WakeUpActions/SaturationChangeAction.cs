using Quarvel.Engine.Graphics;

namespace Quarvel.Root.BehaviorTrees.Components.WakeUpActions;

/// <summary>
/// Fades the renderers' "_Saturation" from the first one's value to <see cref="_saturation"/> (stone grey to
/// colour), then runs its own actions.
/// </summary>
public sealed class SaturationChangeAction : WakeUpAction
{
    public float _duration = 2f;
    public float _saturation = 1f;
    public List<ModelRenderer> _meshRenderer = [];
    public List<WakeUpAction> _wakeUpActions = [];

    public override void Execute()
    {
        var from = _meshRenderer[0].Materials[0].GetFloat(MaterialSlot.SaturationProperty);
        World
            .Tweens.Value(from, _saturation, _duration, Apply, this)
            .OnComplete(() => ExecuteAll(_wakeUpActions));
    }

    private void Apply(float saturation)
    {
        foreach (var renderer in _meshRenderer)
            renderer.Materials[0].SetFloat(MaterialSlot.SaturationProperty, saturation);
    }
}
