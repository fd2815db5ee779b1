/*
 * Tests AudioManager in a headless world, where stepping the world moves the playback time of its
 * sources. An effect clip gets a pool of sources of its own when it is loaded or first played,
 * which lets a sound overlap itself. A world keeps one manager: a later one gives its music to the
 * first and is removed. The tests read the pools and the music source directly to see what is
 * playing, looping or muted.
 */
using Quarvel.App.Services.Audio;
using Quarvel.Engine;
using Quarvel.Engine.Audio;

namespace Quarvel.Game.Tests.App.Services.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly AudioClip _shot = Clip("Shot", 1f);
    private readonly AudioClip _hum = Clip("Hum", 1f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clip is silence, with seconds times LowRate samples cut to a whole number, so 1f lasts
    /// one second.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * AudioClip.LowRate)], AudioClip.LowRate);

    private AudioManager Manager(AudioClip? music = null)
    {
        var host = _world.CreateObject("Audio");
        // The clip is set before Add, because adding the manager starts its music or hands it to
        // an earlier manager. The returned manager may therefore already be gone if the world had
        // one.
        var manager = new AudioManager { _musicClip = music };
        return host.Add(manager);
    }

    [Fact]
    public void The_fourth_quick_play_of_one_effect_restarts_the_first_source()
    {
        var manager = Manager();
        for (var i = 0; i < 3; i++)
            manager.PlayFX(_shot);
        var pool = manager.PoolOf(_shot)!;
        _world.Step(0.5);
        var first = pool.audioSourceList[0];
        Assert.Equal(0.5f, first.Time, 2);

        // At 0.5 s all three sources are still inside the one-second clip. None is free, so the
        // pool goes round to its first source instead of growing.
        manager.PlayFX(_shot);

        Assert.Equal(AudioManager.DEFAULT_FX_POOLSIZE, pool.audioSourceList.Count);
        Assert.Equal(0f, first.Time);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void A_source_that_looped_plays_once_when_its_clip_is_next_played_once()
    {
        var manager = Manager();
        // With a pool of one, the loop and the later single play must share a source, which is
        // what would bring a leftover Loop flag to light.
        manager.LoadFX(_hum, 1);
        manager.PlayFXLoop(_hum);
        Assert.True(manager.PoolOf(_hum)!.Current().Loop);

        manager.PlayFX(_hum);
        // The step outlasts the one-second clip, so a source that still looped would be playing
        // afterwards.
        _world.Step(1.5);

        Assert.False(manager.PoolOf(_hum)!.Current().IsPlaying);
    }

    [Fact]
    public void Muting_effects_mutes_every_pool_and_a_clip_first_played_afterwards()
    {
        var manager = Manager();
        manager.PlayFX(_shot);

        manager.SetFXStatus(true);
        // This clip had no pool when effects were muted, so its new sources must take the mute
        // from the manager's own flag.
        manager.PlayFX(_hum);

        Assert.All(
            manager.Pools.SelectMany(p => p.audioSourceList).Where(s => s.IsPlaying),
            s => Assert.True(s.Mute)
        );
        Assert.True(manager.PoolOf(_hum)!.audioSourceList[0].Mute);
    }

    [Fact]
    public void Stopping_with_no_clip_stops_loops_and_one_shots_alike()
    {
        var manager = Manager();
        manager.PlayFXLoop(_hum);
        manager.PlayFX(_shot);

        // Null reaches every pool, whereas a clip that has no pool is ignored.
        manager.StopFX(null);

        Assert.DoesNotContain(manager.Pools.SelectMany(p => p.audioSourceList), s => s.IsPlaying);
    }

    [Fact]
    public void Stopping_or_clearing_a_clip_without_a_pool_does_nothing()
    {
        var manager = Manager();
        manager.PlayFX(_shot);

        manager.StopFX(_hum);
        manager.ClearFx(_hum);

        Assert.True(manager.PoolOf(_shot)!.audioSourceList[0].IsPlaying);
    }

    [Fact]
    public void Music_loops_and_an_empty_clip_silences_it()
    {
        var manager = Manager(_hum);
        Assert.True(manager.MusicSource!.Loop);
        Assert.True(manager.MusicSource.IsPlaying);

        manager.PlayMusic(null, 1, 1, 0, 128);

        Assert.Null(manager._musicClip);
        Assert.False(manager.MusicSource.IsPlaying);
    }

    [Fact]
    public void A_later_manager_hands_over_its_music_and_goes()
    {
        var shared = Manager(_hum);
        // Moving the playback to 0.5 s makes a restart visible: if the same clip were started
        // again, the time would be back at 0.
        shared.MusicSource!.Time = 0.5f;

        var same = Manager(_hum);
        Assert.False(same.IsAlive);
        Assert.Equal(0.5f, shared.MusicSource.Time, 2);

        var other = Manager(_shot);
        Assert.False(other.IsAlive);
        Assert.Same(_shot, shared._musicClip);
        Assert.Same(shared, AudioManager.InstanceOf(_world));
    }

    [Fact]
    public void The_mute_flags_outlast_a_manager_created_later()
    {
        var shared = Manager();
        shared.SetMusicStatus(true);

        // The later manager brings a clip that the shared source takes over, and the mute has to
        // survive that change.
        Manager(_shot);

        Assert.True(shared.IsMusicMuted);
        Assert.True(shared.MusicSource!.Mute);
    }

    [Fact]
    public void A_negative_proxy_index_is_refused_and_one_past_the_end_does_nothing()
    {
        var manager = Manager();
        var proxy = _world.CreateObject("Speaker").Add(new AudioManagerProxy { clips = [_shot] });

        // With one clip, -1 throws, 1 is just past the end and is ignored, and 0 plays. Playing
        // last shows that the two bad calls left the proxy usable.
        Assert.Throws<ArgumentOutOfRangeException>(() => proxy.PlayClip(-1));
        proxy.PlayClip(1);
        proxy.PlayClip(0);

        Assert.True(manager.PoolOf(_shot)!.audioSourceList[0].IsPlaying);
    }
}
