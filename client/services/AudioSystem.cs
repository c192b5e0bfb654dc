/*
 * Turns a path into a running sound in steps: a public call checks the option and clears the
 * kind's stop flag, Load fetches the template, and OnLoaded copies it and files its AudioPlayer
 * under the path. The player starts, repeats and removes itself, so the dictionaries may hold dead
 * players, which Live filters out. Each kind has one stop flag, raised by the stop methods and
 * read only when a load arrives, which is how a sound still loading is cancelled. Option, restart,
 * scene and video events reach these methods through Register.
 */
using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Plays and stops every sound of the client by the path of its template, under the music and effect options:
/// live players are kept per kind and path under this service's object, so they survive scene loads. Music and
/// ambience requests are remembered even while music is off, so switching it on starts them.
/// </summary>
public class AudioSystem : Behaviour
{
    public const string ClickPath = "audio/sfx/ui/click";

    private static readonly SingleInstance<AudioSystem> Single = new();

    private readonly Dictionary<string, AudioPlayer> _ambiences = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioPlayer> _bgms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioPlayer> _sfxs = new(StringComparer.Ordinal);
    private readonly SubscriptionSet _subscriptions = new();
    /// <summary>
    /// Whether music was on when last checked, so that OnOptionsChanged can tell a switch from off
    /// to on from any other option change.
    /// </summary>
    private bool _ambienceOn;
    private bool _bgmOn;
    private bool _ambienceStop;
    private bool _bgmStop;
    private bool _sfxStop;
    private string _latestAmbiencePath = string.Empty;
    private string _latestBgmPath = string.Empty;
    private Logging _logger = new(nameof(AudioSystem));

    public static AudioSystem? Instance => Single.Current;

    /// <summary>The sound service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static AudioSystem Required => Single.Require(StartUpLayer.Media);

    public void PlayBgm(string path)
    {
        if (Configuration.BgmOn)
        {
            // Stopping raises _bgmStop, so the flag is cleared after it and before Play; in the
            // other order this request would cancel itself when its template arrives.
            StopAllBgms();
            _bgmStop = false;
            Play(path, _bgms, () => _bgmStop);
        }

        // Kept with music off as well: OnOptionsChanged replays it, and StopBgm compares with it.
        _latestBgmPath = path;
    }

    public void PlayAmbience(string path, bool playMeOnly)
    {
        if (Configuration.BgmOn)
        {
            if (playMeOnly)
            {
                StopAllAmbiences();
            }

            _ambienceStop = false;
            Play(path, _ambiences, () => _ambienceStop);
        }

        _latestAmbiencePath = path;
    }

    public void PlaySfx(string path) => PlaySfx(path, false);

    public void PlaySfx(string path, bool playMeOnly)
    {
        // Unlike music, an effect asked for while effects are off is dropped and not remembered.
        if (!Configuration.SfxOn)
        {
            return;
        }

        if (playMeOnly)
        {
            StopAllSfxs();
        }

        _sfxStop = false;
        Play(path, _sfxs, () => _sfxStop);
    }

    public void PlayClick() => PlaySfx(ClickPath, false);

    /// <summary>Stops the live music of the path; with none, a load of the latest music request is cancelled.</summary>
    public void StopBgm(string path) => Stop(path, _bgms, _latestBgmPath, ref _bgmStop);

    public void StopAmbience(string path) => Stop(path, _ambiences, _latestAmbiencePath, ref _ambienceStop);

    public AudioPlayer? FindBgm(string path) => Live(_bgms, path);

    public AudioPlayer? FindAmbience(string path) => Live(_ambiences, path);

    public void StopAllBgms()
    {
        Debug("STOP ALL BGMS.");
        StopAll(_bgms, null);
        _bgmStop = true;
    }

    public void StopAllAmbiences()
    {
        Debug("STOP ALL AMBIENCES.");
        StopAll(_ambiences, null);
        _ambienceStop = true;
    }

    public void StopAllSfxs() => StopAllSfxs(except: null);

    /// <summary>As <see cref="StopAllSfxs()"/>, sparing the player that asks, so a "me only" sound does not stop itself.</summary>
    public void StopAllSfxs(AudioPlayer? except)
    {
        Debug("STOP ALL SFXS.");
        StopAll(_sfxs, except);
        // Also drops effects whose templates are still loading, unless a new PlaySfx clears the
        // flag before they arrive.
        _sfxStop = true;
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        SoundTemplates.EnsureRegistered();
        // Taken from the current option so that the first options change does not restart music
        // that is already on.
        _ambienceOn = _bgmOn = Configuration.BgmOn;
        _logger = new Logging(nameof(AudioSystem), Log.Instance);
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => _subscriptions.EndAll();

    protected override void OnDestroy() => Single.Release(this);

    /// <summary>
    /// Players destroy themselves without leaving the dictionary, so an entry counts only while its
    /// player is alive.
    /// </summary>
    private static AudioPlayer? Live(Dictionary<string, AudioPlayer> players, string path) =>
        players.TryGetValue(path, out var player) && player.IsAlive() ? player : null;

    /// <summary>
    /// Forgets every player but the spared one. A stopped player fades out by itself, and from here
    /// on it can no longer be found, paused or stopped by path.
    /// </summary>
    private static void StopAll(Dictionary<string, AudioPlayer> players, AudioPlayer? except)
    {
        string? keptPath = null;
        foreach (var (path, player) in players.ToList())
        {
            if (ReferenceEquals(player, except))
            {
                keptPath = path;
            }
            else if (player.IsAlive())
            {
                player.Stop();
            }
        }

        players.Clear();
        if (keptPath is not null)
        {
            players[keptPath] = except!;
        }
    }

    private void Register()
    {
        _subscriptions.EndAll();
        _subscriptions.Add(Listen(GameStateHelper.OptionsChangedEvent, OnOptionsChanged));
        _subscriptions.Add(Listen(GameStateHelper.RestartEvent, Register));
        _subscriptions.Add(Listen(GameStateHelper.SceneChangeStartEvent, OnSceneChangeStart));
        _subscriptions.Add(Listen(GameStateHelper.VideoBeginEvent, OnVideoBegin));
        _subscriptions.Add(Listen(GameStateHelper.VideoEndEvent, OnVideoEnd));
    }

    /// <summary>
    /// The flag comes as a function because it must be read when the load ends, not when it is
    /// asked for: PlayBgm and then StopBgm on the same path, before the template arrives, makes it
    /// return true, and nothing is created.
    /// </summary>
    private void Play(string path, Dictionary<string, AudioPlayer> players, Func<bool> onCancellationToken)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            _logger.WriteWarningLine("DON'T TRY TO PLAY EMPTY PATH AUDIO.");
            return;
        }

        void OnLoaded(SceneObject? template)
        {
            if (template is null)
            {
                _logger.WriteWarningLine("THE AUDIO DOES NOT EXIST : " + path);
                return;
            }

            if (onCancellationToken())
            {
                Debug("CANCELED : " + path);
                return;
            }

            // No Play call is needed: the copy's AudioPlayer starts by itself when enabled, or
            // destroys its object if its own type is switched off.
            var copy = SceneObject.Instantiate(template, SceneObject);
            copy.Name = template.Name;
            if (copy.GetComponent<AudioPlayer>() is not { } player)
            {
                _logger.WriteWarningLine("<AudioPlayer> COMPONENT IS MISSED. : " + path);
                copy.Destroy();
                return;
            }

            Debug("PLAY : " + copy.Name);
            // One entry per path: a newer copy of the same sound takes the place of the earlier
            // one.
            players[path] = player;
        }

        Load(path, OnLoaded);
    }

    /// <summary>Loads the sound's template and hands it on; none where a template is missing.</summary>
    protected virtual void Load(string path, Action<SceneObject?> onLoaded) => AssetSystem.Required.LoadAsync(path, onLoaded);

    private void Stop(string path, Dictionary<string, AudioPlayer> players, string latest, ref bool stopFlag)
    {
        // A live player is stopped directly. Otherwise the flag is raised only for the latest
        // request, so that stopping an old path leaves a newer load alone.
        if (Live(players, path) is { } player)
        {
            player.Stop();
        }
        else if (path == latest)
        {
            stopFlag = true;
        }
    }

    private void OnOptionsChanged()
    {
        var musicOn = Configuration.BgmOn;
        if (musicOn)
        {
            // Only a change from off to on replays the request; switching effects while music
            // plays leaves the music untouched.
            if (!_ambienceOn && !string.IsNullOrWhiteSpace(_latestAmbiencePath))
            {
                PlayAmbience(_latestAmbiencePath, true);
            }

            if (!_bgmOn && !string.IsNullOrWhiteSpace(_latestBgmPath))
            {
                PlayBgm(_latestBgmPath);
            }
        }
        else
        {
            StopAllAmbiences();
            StopAllBgms();
        }

        _ambienceOn = _bgmOn = musicOn;
        if (!Configuration.SfxOn)
        {
            StopAllSfxs();
        }
    }

    private void OnSceneChangeStart(Scene scene)
    {
        if (scene is LoginSecondScene)
        {
            StopAllAmbiences();
            StopAllBgms();
            StopAllSfxs();
        }
    }

    private void OnVideoBegin()
    {
        // Effects are ended for good, while music and ambience are only held and go on from
        // OnVideoEnd.
        StopAllSfxs();
        ForEachMusicPlayer(static player => player.Pause());
    }

    private void OnVideoEnd() => ForEachMusicPlayer(static player => player.Resume());

    private void ForEachMusicPlayer(Action<AudioPlayer> action)
    {
        // Works on a copy, so that the action may change the dictionaries.
        foreach (var player in _ambiences.Values.Concat(_bgms.Values).Where(static p => p.IsAlive()).ToList())
        {
            action(player);
        }
    }

    private void Debug(string text)
    {
        if (Configuration.AudioDebug)
        {
            _logger.WriteDebugLine(text);
        }
    }
}
