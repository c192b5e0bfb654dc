/*
 * Plays clips through an audio source on a headless host and reads back what reached the recording
 * device. Each step is a quarter of a second, so the expected times and frame numbers follow from
 * counting steps. Tests look at both sides: the state the source reports, and the commands the
 * device recorded in order. Sources are made with play on awake off, except in the test about that
 * setting, which builds them from templates.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read from the current device at each use; the cast throws if the host runs with any other
    /// kind of device.
    /// </summary>
    private static RecordingAudioDevice Device => (RecordingAudioDevice)AudioDevice.Current;

    [Fact]
    public void A_clip_plays_for_its_length_on_real_time_and_the_device_records_its_start_and_end()
    {
        var source = MakeSource(new AudioClip("audio/sfx/ui/click", 1f));
        _host.Step();
        // With scaled time stopped, the clip can only advance on real time, which is what this
        // test is about.
        EngineTime.TimeScale = 0f;

        source.Play();
        var playing = new List<bool>();
        // Play comes after frame 1, and a clip of 1 s lasts four steps of 0.25 s. Frames 2, 3 and
        // 4 therefore still report playing, and the voice ends in frame 5, the fourth pass of this
        // loop.
        for (var frame = 0; frame < 5; frame++)
        {
            _host.Step();
            playing.Add(source.IsPlaying);
        }

        Assert.Equal([true, true, true, false, false], playing);
        Assert.Equal(
            [(1, AudioCommand.Play, "audio/sfx/ui/click"), (5, AudioCommand.Stop, "audio/sfx/ui/click")],
            Device.Records.Select(r => (r.Frame, r.Command, r.Clip)));
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length()
    {
        var source = MakeSource(new AudioClip("audio/amb/amb_lobby", 0.5f));
        source.Loop = true;
        source.Play();

        // Seven steps are 1.75 s, which is three passes of 0.5 s and 0.25 s into the fourth.
        _host.StepFrames(7);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);
        // Single also proves that wrapping round sends no further command to the device.
        Assert.True(Device.Records.Single().Loop);
    }

    [Fact]
    public void Pausing_holds_the_time_and_resuming_goes_on_from_there()
    {
        var source = MakeSource(new AudioClip("audio/bgm/bgm_lobby", 10f));
        _host.Step();
        source.Play();
        _host.StepFrames(2);
        source.Pause();
        // These four steps must add nothing: two steps before the pause give 0.5 s, and the one
        // after resuming makes it 0.75 s.
        _host.StepFrames(4);
        var paused = (source.IsPlaying, source.IsPaused, source.Time);
        source.UnPause();
        _host.Step();

        Assert.Equal((false, true, 0.5f), paused);
        Assert.Equal(0.75f, source.Time);
        Assert.Equal([AudioCommand.Play, AudioCommand.Pause, AudioCommand.Resume], Device.Records.Select(r => r.Command));
    }

    [Fact]
    public void Volume_is_kept_between_0_and_1_and_changes_reach_the_playing_voice()
    {
        var source = MakeSource(new AudioClip("audio/bgm/bgm_title", 10f));
        // Set before playing, so it produces no record of its own and arrives with the Play
        // command.
        source.Volume = 0.5f;
        source.Play();
        // Out of range on purpose: 2 reaches the voice as 1, and -1 as 0.
        source.Volume = 2f;
        source.Volume = -1f;

        Assert.Equal(
            [(AudioCommand.Play, 0.5f), (AudioCommand.Volume, 1f), (AudioCommand.Volume, 0f)],
            Device.Records.Select(r => (r.Command, r.Volume)));
    }

    [Fact]
    public void Play_on_awake_starts_in_the_first_update_unless_a_companion_turns_it_off_when_it_wakes()
    {
        TemplateRegistry.Register("tests/audio/plays", root => root.With<AudioSource>(s => s.Clip = new AudioClip("audio/sfx/alert/error", 1f)));
        // Neither template sets PlayOnAwake, so the first shows that it is on by default. Here the
        // companion is added after the source and still has time to turn it off, because playing
        // starts in the first update and not on waking.
        TemplateRegistry.Register("tests/audio/held", root => root
            .With<AudioSource>(s => s.Clip = new AudioClip("audio/sfx/alert/war_horn", 1f))
            .With<SilencesSource>());
        try
        {
            var plays = TemplateRegistry.Instantiate("tests/audio/plays")!.GetComponent<AudioSource>()!;
            var held = TemplateRegistry.Instantiate("tests/audio/held")!.GetComponent<AudioSource>()!;
            // Has to be read before the step, or it could not show that instantiating alone starts
            // nothing.
            var beforeFrame = plays.IsPlaying;
            _host.Step();

            Assert.False(beforeFrame);
            Assert.True(plays.IsPlaying);
            Assert.False(held.IsPlaying);
            Assert.Equal(["audio/sfx/alert/error"], Device.Played);
        }
        finally
        {
            // Runs even when an assertion fails, so the names do not stay registered.
            TemplateRegistry.Unregister("tests/audio/plays");
            TemplateRegistry.Unregister("tests/audio/held");
        }
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_source_that_goes_away_stops_its_voice(string how)
    {
        var source = MakeSource(new AudioClip("audio/bgm/bgm_worldfield", 10f));
        source.Play();
        _host.Step();

        switch (how)
        {
            case "deactivate":
                source.SceneObject.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            default:
                source.SceneObject.Destroy();
                // Destroying is checked after a further step, while deactivating and disabling
                // must stop the voice at once.
                _host.Step();
                break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(AudioCommand.Stop, Device.Records[^1].Command);
    }

    [Fact]
    public void Playing_without_a_clip_is_logged_and_plays_nothing()
    {
        var source = MakeSource(null);
        using var log = new LogCapture();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.True(log.Has(LogLevel.Warning, "no clip"));
        Assert.Empty(Device.Records);
    }

    /// <summary>
    /// Play on awake is turned off before any step, so the Play commands in the records are the
    /// test's own. A null clip is allowed, for the test of playing without one.
    /// </summary>
    private static AudioSource MakeSource(AudioClip? clip)
    {
        var source = new SceneObject("sound").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    private sealed class SilencesSource : Behaviour
    {
        /// <summary>
        /// The template must hold an AudioSource beside this behaviour, as the lookup is not
        /// checked for null.
        /// </summary>
        protected internal override void Awake() => GetComponent<AudioSource>()!.PlayOnAwake = false;
    }
}
