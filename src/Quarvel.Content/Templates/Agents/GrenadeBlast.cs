using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The grenade going off where its shell is: a burst of fire and a bang, the shell gone, and a reach that hurts
/// for a moment only, so that one blast is one hit however the shell bounces on.
/// </summary>
public sealed class GrenadeBlast : Script
{
    private const float HarmSeconds = 0.2f;
    private const int Sparks = 40;

    public required SceneObject Shell;
    public required Collider Reach;
    public AudioClip? Sound;

    protected override void OnEnable()
    {
        Transform.Position = Shell.Transform.Position;
        foreach (var part in Shell.GetAllInChildren<ModelRenderer>())
            part.Enabled = false;
        if (Shell.Get<Body>() is { } body)
        {
            body.Velocity = default;
            body.IsKinematic = true;
        }
        Get<ParticleEmitter>()?.Burst(Sparks);
        if (Sound is not null)
            Get<AudioSource>()?.PlayOneShot(Sound);
        Reach.Enabled = true;
        Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        yield return Wait.Seconds(HarmSeconds);
        Reach.Enabled = false;
    }
}
