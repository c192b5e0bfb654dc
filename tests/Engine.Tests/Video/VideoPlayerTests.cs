/*
 * Drives a VideoPlayer through a headless host whose frames last half a second and checks when
 * playback prepares, starts, loops, pauses, fails and ends. MakePlayer builds a player that waits
 * for Play, and Watch turns its callbacks into strings such as "end@5", stamped with the frame
 * count. A test sets a source, steps the host, then compares the recorded list, so both the order
 * and the frame of the callbacks are checked.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.5f);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty and
    /// holds the events of one case only.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_is_prepared_and_started_in_the_next_frame_and_plays_for_its_length_on_real_time()
    {
        var player = MakePlayer();
        player.Clip = new VideoClip("video/tutorial_intro", 2f);
        // With scaled time at a standstill, the clip can only reach its end if the player counts
        // real time.
        EngineTime.TimeScale = 0f;

        player.Play();
        var playingAtOnce = player.IsPlaying;
        _host.StepFrames(6);

        Assert.False(playingAtOnce);
        // Playback starts in frame 1, and the 2 second clip then needs four frames of 0.5 s, which
        // puts its end in frame 5. The sixth step shows that nothing follows.
        Assert.Equal(["prepared@1", "started@1", "end@5"], _events);
        Assert.False(player.IsPlaying);
        Assert.True(player.IsPrepared);
    }

    [Fact]
    public void An_address_plays_for_the_default_length()
    {
        var player = MakePlayer();
        player.Source = VideoSource.Url;
        player.Url = "https://video.example/video/hero/h_01.mp4";

        player.Play();
        _host.StepFrames(12);

        Assert.Equal(VideoPlayer.DefaultLength, player.Length);
        // From the start in frame 1 to the end in frame 11 lie ten frames of 0.5 s, so the
        // expected events also fix the default length at 5 seconds.
        Assert.Equal(["prepared@1", "started@1", "end@11"], _events);
    }

    [Fact]
    public void A_looping_video_reaches_its_end_once_in_every_pass_and_plays_on()
    {
        var player = MakePlayer();
        player.Clip = new VideoClip("video/loop", 1f);
        player.IsLooping = true;

        player.Play();
        _host.StepFrames(5);

        // A pass of 1 second takes two frames, so the ends fall two frames apart and no second
        // "started" comes between them.
        Assert.Equal(["prepared@1", "started@1", "end@3", "end@5"], _events);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Preparing_alone_does_not_play_and_a_later_play_starts_at_once()
    {
        var player = MakePlayer();
        player.Clip = new VideoClip("video/intro", 1f);

        player.Prepare();
        _host.StepFrames(2);
        var prepared = (player.IsPrepared, player.IsPlaying);
        player.Play();

        Assert.Equal((true, false), prepared);
        Assert.True(player.IsPlaying);
        // Play is called after frame 2 with no further step, so "started@2" proves that a prepared
        // player doesn't wait for the next frame.
        Assert.Equal(["prepared@1", "started@2"], _events);
    }

    [Fact]
    public void Pausing_holds_the_time_and_play_goes_on_from_it()
    {
        var player = MakePlayer();
        player.Clip = new VideoClip("video/intro", 10f);
        player.Play();
        _host.StepFrames(3);

        player.Pause();
        _host.StepFrames(4);
        var paused = (player.IsPlaying, player.Time);
        player.Play();
        _host.Step();

        // Three frames give 1 second, not 1.5, because the first one only starts the video. The
        // four paused frames add nothing.
        Assert.Equal((false, 1d), paused);
        Assert.Equal(1.5d, player.Time);
    }

    [Theory]
    [InlineData(VideoSource.VideoClip)]
    [InlineData(VideoSource.Url)]
    public void Nothing_to_play_raises_an_error_instead_of_preparing(VideoSource source)
    {
        var player = MakePlayer();
        player.Source = source;

        player.Play();
        _host.StepFrames(2);

        Assert.Single(_events);
        Assert.StartsWith("error@1", _events[0]);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void A_player_set_to_play_on_awake_starts_when_its_object_is_enabled()
    {
        var holder = new SceneObject("intro");
        // The object stays inactive until the clip and the handlers are in place, because enabling
        // it is what triggers the play under test.
        holder.SetActive(false);
        var player = holder.AddComponent<VideoPlayer>();
        player.Clip = new VideoClip("video/intro");
        Watch(player);

        holder.SetActive(true);
        _host.Step();

        Assert.True(player.IsPlaying);
        Assert.Equal(VideoPlayer.DefaultLength, player.Length);
    }

    private VideoPlayer MakePlayer()
    {
        var holder = new SceneObject("video");
        holder.SetActive(false);
        var player = holder.AddComponent<VideoPlayer>();
        // Must be set before the object is activated, or enabling it would start playback before
        // the test calls Play.
        player.PlayOnAwake = false;
        holder.SetActive(true);
        Watch(player);
        return player;
    }

    private void Watch(VideoPlayer player)
    {
        player.Prepared += _ => _events.Add($"prepared@{EngineTime.FrameCount}");
        player.Started += _ => _events.Add($"started@{EngineTime.FrameCount}");
        player.LoopPointReached += _ => _events.Add($"end@{EngineTime.FrameCount}");
        player.ErrorReceived += (_, message) => _events.Add($"error@{EngineTime.FrameCount}: {message}");
    }
}
