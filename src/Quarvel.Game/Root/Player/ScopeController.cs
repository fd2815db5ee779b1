using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>On a weapon's scope: shows the scoped look while aiming and the plain lens otherwise.</summary>
public sealed class ScopeController : Script
{
    public ModelRenderer? _meshRenderer;

    /// <summary>The lens's look: dark glass while aiming.</summary>
    public bool ScopeEnable { get; private set; }

    protected override void OnEnable() => _meshRenderer = Object.Get<ModelRenderer>();

    public void SetScope(bool isAiming)
    {
        ScopeEnable = isAiming;
        if (_meshRenderer is not null)
            _meshRenderer.Enabled = !isAiming;
    }
}
