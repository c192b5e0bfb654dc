using System.Globalization;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The frame rate once a second and, when its label is shown at enabling, the smoothed time from a request to its
/// reply twice a second. A request never answered is forgotten after the request time-out.
/// </summary>
public sealed class FpsDisplay : Behaviour
{
    public const float FpsInterval = 1f;
    public const float NetInterval = 0.5f;

    private const int NetTextsKept = 64;

    // Each unanswered request's sending time on the real clock: a stopwatch per request allocated on every send.
    private readonly Dictionary<long, double> _timers = [];

    // The times a session shows mostly lie below a second, whose texts are made ahead; a longer one is made into a
    // string once.
    private readonly KeptTexts _netTexts = new(NetTextsKept);
    private MillisecondTexts? _millisecondTexts;
    private TextLabel? _fpsText;
    private TextLabel? _netText;
    private float _netTime;
    private float _shownNetTime = float.NaN;
    private NetworkSystem? _network;

    public TextLabel? FpsText { get => _fpsText; set => _fpsText = value; }

    public TextLabel? NetText { get => _netText; set => _netText = value; }

    /// <summary>The smoothed request time in milliseconds.</summary>
    public float NetTime => _netTime;

    /// <summary>The requests sent and not yet answered.</summary>
    public int Pending => _timers.Count;

    public void UpdateFps()
    {
        var root = GameManager.Required;
        if (_fpsText is { } label)
        {
            label.Text = root.Fps.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateNet()
    {
        DropUnanswered();
        // The time changes only with a reply, and its whole milliseconds less often still: the text is made only when
        // they differ from what the label shows.
        if (_netText is { } label && _netTime != _shownNetTime)
        {
            _shownNetTime = _netTime;
            // Formatted straight into the buffer: the interpolation handlers box the value.
            Span<char> text = stackalloc char[64];
            if (!_netTime.TryFormat(text, out var length, "N0", CultureInfo.CurrentCulture) || !"ms".TryCopyTo(text[length..]))
            {
                label.Text = string.Create(CultureInfo.CurrentCulture, $"{_netTime:N0}ms");
                return;
            }

            var shown = text[..(length + 2)];
            if (!shown.SequenceEqual(label.Text))
            {
                label.Text = _millisecondTexts?.TryGet(shown, out var ahead) == true ? ahead : _netTexts.Of(shown);
            }
        }
    }

    public void NetworkSystem_OnSending(long id, Packet packet)
    {
        DropUnanswered();
        _timers[id] = EngineTime.RealTimeSinceStartupAsDouble;
    }

    public void NetworkSystem_OnReceived(long id, ReplyPacket reply)
    {
        if (_timers.Remove(id, out var sentAt))
        {
            _netTime = (_netTime * 0.7f) + (ElapsedMilliseconds(sentAt) * 0.3f);
        }
    }

    public void GameStateHelper_OnRestart()
    {
        Unsubscribe();
        Subscribe();
    }

    protected override void Awake()
    {
        if (Configuration.ReleaseVersion)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable()
    {
        GameStateHelper.OnRestart += GameStateHelper_OnRestart;
        Subscribe();
        InvokeRepeating(nameof(UpdateFps), FpsInterval, FpsInterval);
        if (_netText is { SceneObject.ActiveInHierarchy: true })
        {
            if (_millisecondTexts?.Culture != CultureInfo.CurrentCulture)
            {
                _millisecondTexts = new MillisecondTexts(CultureInfo.CurrentCulture);
            }

            InvokeRepeating(nameof(UpdateNet), NetInterval, NetInterval);
        }
    }

    protected override void OnDisable()
    {
        GameStateHelper.OnRestart -= GameStateHelper_OnRestart;
        Unsubscribe();
        CancelInvoke();
    }

    private void Subscribe()
    {
        var network = NetworkSystem.Required;
        network.OnReceived += NetworkSystem_OnReceived;
        network.OnSending += NetworkSystem_OnSending;
        _network = network;
    }

    private void Unsubscribe()
    {
        if (_network is { } network)
        {
            network.OnReceived -= NetworkSystem_OnReceived;
            network.OnSending -= NetworkSystem_OnSending;
        }

        _network = null;
    }

    private void DropUnanswered()
    {
        foreach (var (id, sentAt) in _timers)
        {
            if (EngineTime.RealTimeSinceStartupAsDouble - sentAt > Configuration.PacketTimeoutSeconds)
            {
                _timers.Remove(id);
            }
        }
    }

    // Whole milliseconds, as a stopwatch counts them.
    private static long ElapsedMilliseconds(double sentAt) => (long)((EngineTime.RealTimeSinceStartupAsDouble - sentAt) * 1000d);
}
