/*
 * Drives AudioSystem through a simulated client and checks which sounds reach the audio device,
 * when they start and how they end. Templates are registered once by path, and each test gets a
 * new client with the services added to it. Nothing plays in real time: a test makes a request,
 * advances frames with Step, StepFrames or RunFor, then reads the commands recorded by Device.
 * Some tests act through GameStateHelper or AudioMaster instead, to show how options, videos,
 * scenes and wars reach the sound.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.Templates;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Services;

public sealed class AudioSystemTests : IDisposable
{
    private const string Music = "audio/bgm/tests/music";
    private const string OtherMusic = "audio/bgm/tests/other_music";
    private const string Rain = "audio/amb/tests/rain";
    private const string Click = "audio/sfx/tests/click";
    private const string Fanfare = "audio/sfx/tests/fanfare";
    private const string Silent = "audio/sfx/tests/silent";
    private const string Gong = "audio/sfx/tests/gong";

    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly AudioSystem _audio;

    /// <summary>
    /// Runs once, before the first test, so the tests share these templates. The number after each
    /// path is the clip length in seconds.
    /// </summary>
    static AudioSystemTests()
    {
        SoundTemplates.Register(Music, 10f, loop: true, new AudioSettings { Type = AudioType.Bgm, FadeOutTimeSeconds = 2f });
        SoundTemplates.Register(OtherMusic, 10f, loop: true, new AudioSettings { Type = AudioType.Bgm });
        SoundTemplates.Register(Rain, 10f, loop: true, new AudioSettings { Type = AudioType.Ambience });
        SoundTemplates.Register(Click, 1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
        SoundTemplates.Register(Fanfare, 1f, loop: true, new AudioSettings { Type = AudioType.Sfx, PlayMeOnlyInSfx = true });
        // One round is 1 s of silence, the 2 s clip and 3 s of silence: 6 s in all.
        SoundTemplates.Register(Gong, 2f, loop: true, new AudioSettings { Type = AudioType.Sfx, BeginMuteTimeSeconds = 1f, EndMuteTimeSeconds = 3f });
        // Has an AudioSource but no AudioPlayer, which provokes the missing-component warning.
        TemplateRegistry.Register(Silent, root => root.With<AudioSource>());
    }

    public AudioSystemTests()
    {
        // Four frames make a second; the times expected by the tests depend on this.
        _client.Host.FrameDelta = 0.25f;
        ClientHost.Add<Log>("Log");
        ClientHost.Add<AssetSystem>("AssetSystem");
        _audio = ClientHost.Add<AudioSystem>("AudioSystem");
    }

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    private static RecordingAudioDevice Device => (RecordingAudioDevice)AudioDevice.Current;

    /// <summary>
    /// Both requests are made once, while music is off, and still play when the option comes on.
    /// Ambience obeys the same switch as music.
    /// </summary>
    [Fact]
    public void MusicRequestedWhileOff_IsRemembered_AndStartsWhenMusicIsSwitchedOn()
    {
        Configuration.BgmOn = false;
        GameStateHelper.ChangeOptions();
        _audio.PlayAmbience(Rain, false);
        _audio.PlayBgm(Music);
        _client.Host.StepFrames(2);
        Assert.Empty(Device.Played);

        Configuration.BgmOn = true;
        GameStateHelper.ChangeOptions();
        _client.Host.StepFrames(2);

        Assert.Equal([Rain, Music], Device.Played);
        Assert.NotNull(_audio.FindBgm(Music));
    }

    [Fact]
    public void PlayingTheMusicThatPlays_FadesItOut_AndStartsANewCopy()
    {
        _audio.PlayBgm(Music);
        _client.Host.StepFrames(2);
        var first = _audio.FindBgm(Music);

        _audio.PlayBgm(Music);
        _client.Host.StepFrames(2);

        Assert.Equal([Music, Music], Device.Played);
        // The old player lives on while its 2 s fade runs, so two copies exist for a while and
        // FindBgm must return the new one.
        Assert.NotSame(first, _audio.FindBgm(Music));
        Assert.True(first.IsAlive());
        Assert.Contains(Device.Records, r => r.Command == AudioCommand.Volume && r.Volume < 1f);
    }

    [Fact]
    public void AFadeOfTwoSeconds_IsAtHalfVolumeAfterOne_AndTheStoppedPlayerGoesAway()
    {
        _audio.PlayBgm(Music);
        _client.Host.StepFrames(2);
        var player = _audio.FindBgm(Music)!;
        var source = player.GetComponent<AudioSource>()!;

        player.Stop();

        // The fade begins in the frame after the stop, when the player next looks.
        _client.Host.RunFor(1.25f);
        // Five frames were run and four of them count towards the fade: 1 s of 2 s leaves half the
        // volume. The next five complete it.
        Assert.Equal(0.5f, source.Volume, 2);

        _client.Host.RunFor(1.25f);
        Assert.False(player.IsAlive());
        Assert.Equal(AudioCommand.Stop, Device.Records[^1].Command);
    }

    [Fact]
    public void StoppingMusicStillLoading_CancelsEveryMusicLoadUnderWay()
    {
        _audio.PlayBgm(Music);
        // No frame has run since the request, so the load is still pending when it is cancelled.
        _audio.StopBgm(Music);
        _client.Host.StepFrames(3);

        Assert.Empty(Device.Played);
        Assert.Null(_audio.FindBgm(Music));
    }

    [Fact]
    public void ALoopWithBeginAndEndSilence_RepeatsEverySoundLengthPlusFourSeconds()
    {
        _audio.PlaySfx(Gong);
        _client.Host.RunFor(14.5f);

        // Frame number times 0.25 gives seconds, rounded to absorb a small delay. The starts fall
        // at 1, 1 + 6 = 7 and 13; the next, at 19, lies beyond the 14.5 s run.
        Assert.Equal([1, 7, 13], Device.Records.Where(r => r.Command == AudioCommand.Play).Select(r => (int)Math.Round(r.Frame * 0.25f)));
    }

    [Fact]
    public void ALoopWithoutSilence_RepeatsAtEachEnd_AndAStopInALaterRoundStillFadesItOut()
    {
        _audio.PlayBgm(Music);
        // After 25 s the 10 s clip is in its third round, so the stop has to act on a later round
        // than the first. The 3 s run below leaves room for the 2 s fade.
        _client.Host.RunFor(25f);
        var player = _audio.FindBgm(Music)!;

        _audio.StopBgm(Music);
        _client.Host.RunFor(3f);

        Assert.Equal([0, 10, 20], Device.Records.Where(r => r.Command == AudioCommand.Play).Select(r => (int)Math.Round(r.Frame * 0.25f)));
        Assert.Contains(Device.Records, r => r is { Clip: Music, Command: AudioCommand.Volume, Volume: > 0f and < 1f });
        Assert.Equal(AudioCommand.Stop, Device.Records[^1].Command);
        Assert.False(player.IsAlive());
    }

    [Fact]
    public void APlayerStoppedInItsBeginSilence_NeverStarts_AndGoesAway()
    {
        _audio.PlaySfx(Gong);
        _client.Host.Step();
        // One frame has created the player, but its 1 s opening silence is still running.
        var player = SceneObject.FindFirstOfType<AudioPlayer>()!;

        _audio.StopAllSfxs();
        _client.Host.RunFor(5f);

        Assert.Empty(Device.Played);
        Assert.False(player.IsAlive());
    }

    [Fact]
    public void AMeOnlyEffect_StopsTheOthers_ButNotItselfWhenItRepeats()
    {
        _audio.PlaySfx(Click);
        _audio.PlaySfx(Fanfare);
        // Both players must exist before they are looked up. Each object is named after the last
        // part of its path.
        _client.Host.Step();
        var click = SceneObject.FindAllOfType<AudioPlayer>().Single(p => p.SceneObject.Name == "click");
        var fanfare = SceneObject.FindAllOfType<AudioPlayer>().Single(p => p.SceneObject.Name == "fanfare");
        _client.Host.Step();
        Assert.False(click.IsAlive());

        _client.Host.RunFor(3f);

        Assert.True(fanfare.IsAlive());
        // Two single frames and 3 s make 3.5 s, so the 1 s loop starts at 0, 1, 2 and 3. A volume
        // record for it would mean that it had faded itself out.
        Assert.Equal(4, Device.Played.Count(clip => clip == Fanfare));
        Assert.DoesNotContain(Device.Records, r => r.Clip == Fanfare && r.Command == AudioCommand.Volume);
    }

    [Fact]
    public void AVideo_PausesMusicAndAmbience_StopsEffects_AndTheyGoOnAfterwards()
    {
        _audio.PlayBgm(Music);
        _audio.PlayAmbience(Rain, true);
        _audio.PlaySfx(Click);
        _client.Host.Step();
        var music = _audio.FindBgm(Music)!.GetComponent<AudioSource>()!;
        _client.Host.RunFor(1f);

        GameStateHelper.BeginVideo();
        _client.Host.RunFor(20f);
        Assert.False(music.IsPlaying);
        GameStateHelper.EndVideo();
        _client.Host.Step();

        Assert.True(music.IsPlaying);
        // The clips had played for about a second before the 20 s video. A position just above 1 s
        // shows that the sound went on from there and that the video's time didn't count.
        Assert.InRange(music.Time, 1f, 1.6f);
        // Sorting makes the order in which the two sounds are paused irrelevant: false comes
        // before true, so Music precedes Rain within each command.
        Assert.Equal(
            [(AudioCommand.Pause, Music), (AudioCommand.Pause, Rain), (AudioCommand.Resume, Music), (AudioCommand.Resume, Rain)],
            Device.Records.Where(r => r.Command is AudioCommand.Pause or AudioCommand.Resume).Select(r => (r.Command, r.Clip)).OrderBy(r => r.Command).ThenBy(r => r.Clip == Rain));
        Assert.Contains(Device.Records, r => r is { Command: AudioCommand.Stop, Clip: Click });
    }

    [Fact]
    public void AfterAResetAndARestart_TheServiceStillHearsTheOptions()
    {
        _audio.PlayBgm(OtherMusic);
        _client.Host.Step();

        GameStateHelper.Reset();
        GameStateHelper.Restart();
        // The music can only vanish if the service still listens to option changes after Reset and
        // Restart.
        Configuration.BgmOn = false;
        GameStateHelper.ChangeOptions();
        _client.Host.Step();

        Assert.Null(_audio.FindBgm(OtherMusic));
    }

    [Fact]
    public void TheSecondLoginScene_StopsEverySound()
    {
        _audio.PlayBgm(OtherMusic);
        _audio.PlaySfx(Click);
        _client.Host.Step();

        GameStateHelper.StartChangeScene(new LoginSecondScene());
        _client.Host.Step();

        Assert.Null(_audio.FindBgm(OtherMusic));
        // One stop for the music and one for the click. Neither template sets a fade-out time, so
        // one frame is enough.
        Assert.Equal(2, Device.Records.Count(r => r.Command == AudioCommand.Stop));
    }

    /// <summary>
    /// Three ways to fail: a blank path, a path with no template and a template without a player.
    /// The warning must appear once, not on each of the three frames.
    /// </summary>
    [Theory]
    [InlineData("  ", "DON'T TRY TO PLAY EMPTY PATH AUDIO.")]
    [InlineData("audio/sfx/tests/nowhere", "FileNotFoundException : audio/sfx/tests/nowhere")]
    [InlineData(Silent, "<AudioPlayer> COMPONENT IS MISSED. : audio/sfx/tests/silent")]
    public void ASoundThatCannotPlay_IsWarned_AndNothingPlays(string path, string warning)
    {
        _audio.PlaySfx(path);
        _client.Host.StepFrames(3);

        Assert.Empty(Device.Played);
        Assert.Single(_log.Containing(warning));
    }

    [Fact]
    public void EffectsSwitchedOff_StopThePlayingOnes_AndPlayNothingNew()
    {
        _audio.PlaySfx(Fanfare);
        _client.Host.Step();
        Configuration.SfxOn = false;
        GameStateHelper.ChangeOptions();
        _audio.PlayClick();
        _client.Host.StepFrames(3);

        Assert.Equal([Fanfare], Device.Played);
        Assert.Empty(SceneObject.FindAllOfType<AudioPlayer>());
    }

    [Fact]
    public void TheSubScenes_ChooseTheirMusic_AndAReturnKeepsWhatPlays()
    {
        ClientHost.Add<AudioMaster>("AudioMaster");

        GameStateHelper.ChangeSubScene(new LobbySubScene());
        GameStateHelper.ChangeSubScene(new LobbySubScene());
        GameStateHelper.BeginWarState();
        _client.Host.StepFrames(2);
        // Entering the lobby twice starts its pair of sounds once, and a war begun there leaves
        // its music alone.
        Assert.Equal(["audio/amb/amb_lobby", "audio/bgm/bgm_lobby"], Device.Played);

        GameStateHelper.ChangeSubScene(new FieldSubScene());
        _client.Host.StepFrames(2);
        GameStateHelper.EndWarState();
        _client.Host.StepFrames(2);
        GameStateHelper.ChangeSubScene(new GuardianSubScene());
        GameStateHelper.ChangeSubScene(new NamedTutorialSubScene());
        _client.Host.StepFrames(2);

        // Entering the field during a war picks the march. The end of the war starts
        // bgm_worldfield but doesn't start the ambience again. The last two entries come from the
        // guardian and tutorial scenes, entered with no frame between them.
        Assert.Equal(
            ["audio/amb/amb_lobby", "audio/bgm/bgm_lobby", "audio/amb/amb_worldfield", "audio/bgm/bgm_pvp_march", "audio/bgm/bgm_worldfield",
                "audio/amb/amb_field_battle_normal", "audio/sfx/tutorial/bgm_3scene_1"],
            Device.Played);
    }

    [Fact]
    public void NewRallies_SoundTheWarHorn()
    {
        var game = ClientHost.Add<GameManager>("GameManager");
        ClientHost.Add<AudioMaster>("AudioMaster");

        game.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 7 }]);
        game.UpdateDataRecords();
        // The same InstanceId again is an update, not a new rally, so one horn is expected in
        // total.
        game.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 7 }]);
        game.UpdateDataRecords();
        _client.Host.StepFrames(2);

        Assert.Equal(["audio/sfx/alert/war_horn"], Device.Played);
    }
}
