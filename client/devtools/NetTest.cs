using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// The network-traffic overlay: one rising bar per reply the client decoded, coloured by its size, and the running
/// total of the sizes shown. Replies are reported on the decoding worker; bars are made on the main loop, at most one
/// per frame and two a second, and go once they have risen off the screen.
/// </summary>
[OptionalService("in the release flavour, and until the developer overlay is made")]
public sealed class NetTest : Behaviour
{
    public const double BarEverySeconds = 0.5;
    public const float RiseSpeed = 70f;
    public const float Alpha = 0.25f;

    private static readonly SingleInstance<NetTest> Single = new();

    private readonly Queue<int> _reservation = new();
    private readonly List<SceneObject> _bars = [];
    private SceneObject? _prefab;
    private SceneObject? _root;
    private SceneObject? _totalRoot;
    private TextLabel? _totalRootTxt;
    private long _totalvalue;
    private double _lastBar;

    /// <summary>The overlay in use, or none; one that is being destroyed counts as none.</summary>
    public static NetTest? Instance => Single.Current is { } overlay && overlay.IsAlive() ? overlay : null;

    /// <summary>The template of one bar: a child "bar" whose width shows the size and a child "txt".</summary>
    public SceneObject? Prefab { get => _prefab; set => _prefab = value; }

    /// <summary>The container of the bars; its visibility is the overlay's.</summary>
    public SceneObject? Root { get => _root; set => _root = value; }

    public SceneObject? TotalRoot { get => _totalRoot; set => _totalRoot = value; }

    public TextLabel? TotalRootTxt { get => _totalRootTxt; set => _totalRootTxt = value; }

    public IReadOnlyList<SceneObject> Bars => _bars;

    public long TotalValue => _totalvalue;

    /// <summary>The sizes reported and not yet shown.</summary>
    public int Reserved
    {
        get
        {
            lock (_reservation)
            {
                return _reservation.Count;
            }
        }
    }

    public bool Active
    {
        get => _root?.ActiveSelf ?? false;
        set
        {
            _root?.SetActive(value);
            _totalRoot?.SetActive(value);
        }
    }

    /// <summary>The bar colour of a reply of that many bytes: green below 1,000, yellow below 3,000, red from there.</summary>
    public static Color BarColor(int size) => size switch
    {
        < 1000 => new Color(0f, 1f, 0f, Alpha),
        < 3000 => new Color(1f, 0.92f, 0.016f, Alpha),
        _ => new Color(1f, 0f, 0f, Alpha),
    };

    /// <summary>Queues a decoded reply's byte count; 0 or less is ignored. Called on the decoding worker.</summary>
    public void AddState(int size)
    {
        if (size <= 0)
        {
            return;
        }

        lock (_reservation)
        {
            _reservation.Enqueue(size);
        }
    }

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            _lastBar = EngineTime.RealTimeSinceStartupAsDouble;
        }
    }

    protected override void Start() => Active = !Configuration.ReleaseVersion && Configuration.NetTestOn;

    protected override void Update()
    {
        if (Configuration.ReleaseVersion || !Active)
        {
            return;
        }

        var now = EngineTime.RealTimeSinceStartupAsDouble;
        if (now - _lastBar > BarEverySeconds && TryTake(out var size))
        {
            _lastBar = now;
            _totalvalue += size;
            if (_totalRootTxt is not null)
            {
                _totalRootTxt.Text = _totalvalue.ToString("N0", CultureInfo.InvariantCulture);
            }

            CreateBar(size);
        }

        var rise = RiseSpeed * EngineTime.DeltaTime;
        var top = Engine.Inputs.Screen.Height;
        for (var i = _bars.Count - 1; i >= 0; i--)
        {
            var bar = _bars[i];
            bar.LocalPosition += new Vector3(0f, rise, 0f);
            if (bar.LocalPosition.Y > top)
            {
                _bars.RemoveAt(i);
                bar.Destroy();
            }
        }
    }

    protected override void OnDestroy() => Single.Release(this);

    private bool TryTake(out int size)
    {
        lock (_reservation)
        {
            return _reservation.TryDequeue(out size);
        }
    }

    private void CreateBar(int size)
    {
        if (_prefab is null || _root is null)
        {
            return;
        }

        var bar = SceneObject.Instantiate(_prefab, _root);
        bar.SetActive(true);
        _bars.Add(bar);
        if (bar.Find("bar")?.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = new Vector2((int)(size * 0.1), bar.GetComponent<RectTransform>()?.SizeDelta.Y ?? rect.SizeDelta.Y);
        }

        if (bar.Find("txt")?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = size.ToString("N0", CultureInfo.InvariantCulture);
        }

        bar.LocalPosition = Vector3.Zero;
        if (bar.GetComponentInChildren<Image>(includeInactive: true) is { } image)
        {
            image.Color = BarColor(size);
        }
    }
}
