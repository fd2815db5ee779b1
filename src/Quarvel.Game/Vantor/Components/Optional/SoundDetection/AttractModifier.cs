/*
 * Turns a start, a trigger, a contact or a direct call into a sound and a reaction for nearby
 * agents. The entry point that matches TriggerType leads to Fire, which plays a random clip and
 * then hands AttractReaction to the VantorSoundDetector of agents in range. Sound and reaction
 * have separate cooldowns, held in SoundTriggered and ReactionTriggered and cleared by routines
 * after a wait.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A noisy thing: when it fires, listening agents within its radius run its reaction list.</summary>
public sealed class AttractModifier : Script
{
    private const float QuietStartSeconds = 0.5f;

    public FactionClass? PlayerFaction;
    public int Radius = 10;
    public float MinVelocity = 3.5f;
    public float SoundCooldownSeconds = 1f;
    public float ReactionCooldownSeconds = 1f;
    public int TriggerLayers = PhysicsLayers.All;
    public int VantorAILayer;
    public TriggerTypes TriggerType = TriggerTypes.OnCollision;
    public ReactionObject? AttractReaction;
    public bool EnemyRelationsOnly = true;
    public List<AudioClip> TriggerSounds = [];
    public AudioSource? m_AudioSource;
    public bool ReactionTriggered;
    public bool SoundTriggered;

    private readonly List<Collider> _listeners = [];

    protected override void OnCreate()
    {
        m_AudioSource = Get<AudioSource>();
        if (TriggerType == TriggerTypes.OnStart)
            Fire(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerType == TriggerTypes.OnTrigger)
            Fire(InLayers(other.Object));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (
            TriggerType == TriggerTypes.OnCollision
            && contact.RelativeVelocity.Length() >= MinVelocity
        )
            Fire(InLayers(contact.Object));
    }

    public void ActivateAttraction()
    {
        if (TriggerType == TriggerTypes.OnCustomCall)
            Fire(true);
    }

    /// <summary>
    /// A layer passes when its bit is set in TriggerLayers: an object on layer 3 is tested against
    /// 1 &lt;&lt; 3, which is 8.
    /// </summary>
    private bool InLayers(SceneObject other) => (TriggerLayers & (1 << other.Layer)) != 0;

    private void Fire(bool layerPassed)
    {
        // Until half a second of world time has passed, neither sound nor reaction fires, whatever
        // the trigger.
        var early = World.Time.Now < QuietStartSeconds;
        if (!SoundTriggered && !early)
        {
            if (TriggerSounds.Count > 0)
                m_AudioSource?.PlayOneShot(TriggerSounds[World.Random.Next(TriggerSounds.Count)]);
            SoundTriggered = true;
            Run(ClearAfter(SoundCooldownSeconds, () => SoundTriggered = false));
        }
        // The layer test holds back only the reaction; by now the sound has had its turn, even for
        // an object on another layer.
        if (ReactionTriggered || early || !layerPassed)
            return;
        World.Physics.OverlapSphere(Transform.Position, Radius, _listeners, VantorAILayer);
        // With no collider in range the reaction cooldown does not start, so the next trigger can
        // try again at once.
        if (_listeners.Count == 0)
            return;
        foreach (var collider in _listeners)
        {
            if (collider.Object.Get<VantorSoundDetector>() is not { } detector)
                continue;
            if (collider.Object.Get<VantorSystem>() is { TargetToFollow: not null })
                continue;
            if (
                EnemyRelationsOnly
                && PlayerFaction is { } faction
                && collider.Object.Get<VantorDetection>() is { } detection
            )
            {
                // The two lists are read in step: the faction's index in the first gives its
                // relation in the second. A faction the agent does not list gives -1 and does not
                // hold the reaction back.
                var index = detection.AIFactionsList.IndexOf(faction.FactionIndex);
                if (index >= 0 && detection.FactionRelations[index] != (int)RelationTypes.Enemy)
                    continue;
            }
            if (AttractReaction is not null)
            {
                // Set before the list is sent, because an AttractModifier reaction reads it to
                // find the source.
                detector.DetectedAttractModifier = Object;
                detector.InvokeReactionList(AttractReaction, true);
            }
            else
                World.Log.Warning(
                    "There's no Reaction Object on the "
                        + Name
                        + "'s AttractReaction slot. Please add one in order for Attract Modifier to work correctly."
                );
        }
        ReactionTriggered = true;
        Run(ClearAfter(ReactionCooldownSeconds, () => ReactionTriggered = false));
    }

    private static IEnumerable<Wait> ClearAfter(float seconds, Action clear)
    {
        yield return Wait.Seconds(seconds);
        clear();
    }
}
