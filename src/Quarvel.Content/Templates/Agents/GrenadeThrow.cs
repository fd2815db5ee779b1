using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// Readies a pooled grenade each time it is thrown again: the shell back in the hand, shown, and launched afresh.
/// </summary>
public sealed class GrenadeThrow : Script
{
    public required SceneObject Shell;
    public required SceneObject Blast;

    private Quaternion _loft;

    protected override void OnCreate() => _loft = Shell.Transform.LocalRotation;

    protected override void OnEnable()
    {
        Blast.SetActive(false);
        // The shell launches as it is switched on, so it is put back first.
        Shell.SetActive(false);
        Shell.Transform.LocalPosition = Vector3.Zero;
        Shell.Transform.LocalRotation = _loft;
        foreach (var part in Shell.GetAllInChildren<ModelRenderer>())
            part.Enabled = true;
        Shell.SetActive(true);
    }
}
