using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Screens.DailyReward;

/// <summary>Says when the next day comes while the claim button is away.</summary>
public sealed class ClaimHint : Script
{
    public required SceneObject Hint;
    public required SceneObject Claim;

    protected override void OnLateFrame() => Hint.SetActive(!Claim.ActiveSelf);
}
