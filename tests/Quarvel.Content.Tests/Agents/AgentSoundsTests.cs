/*
 * Sends an agent the message that an animation clip would send and listens at the audio output for
 * the result. A recording output stands in for the speakers and keeps the names of the clips
 * played.
 */
using System.Numerics;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Audio;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class AgentSoundsTests
{
    /// <summary>
    /// Voice numbers are the running count of plays, so they start at 1 and are not reused.
    /// </summary>
    private sealed class Speakers : IAudioOutput
    {
        public List<string> Played { get; } = [];

        public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
        {
            Played.Add(clip.Name);
            return Played.Count;
        }

        public void Update(int voice, in VoiceSettings settings) { }

        public void Stop(int voice) { }

        public void Tick() { }
    }

    // The clip events land on the agent's commands, which pass them to its voice: each is heard once.
    [Fact]
    public void A_clip_event_sounds_once()
    {
        using var ground = new AgentGround();
        var agent = ground.Place(EnemyIDs.Pistol, new Vector3(0, 0, 30));
        Assert.NotNull(agent.Get<VantorEventsManager>());
        // Single throws unless the profile holds exactly one entry for the weapon sound.
        var shot = agent
            .Get<VantorSounds>()!
            .SoundProfile!.InteractSounds.Single(s => s.SoundEffectID == AgentSounds.WeaponSound)
            .SoundEffectClip!.Name;
        var speakers = new Speakers();
        // Swapped in after the agent is placed, so sounds from the set-up are not recorded.
        ground.World.Audio.Output = speakers;

        agent.Object.Send("PlaySoundEffect", AgentSounds.WeaponSound);

        // This overload counts entries equal to the expected name: a second copy of the shot
        // fails, while other clips would not.
        Assert.Single(speakers.Played, shot);
    }
}
