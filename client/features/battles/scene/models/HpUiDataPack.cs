namespace Varnis.Client;

/// <summary>
/// The two values of a two-speed HP bar from an HP timeline on the frame clock: the fast bar drops to each point as
/// its time comes; the slow one follows, closing 2.5 times its gap a second.
/// </summary>
public sealed class HpUiDataPack(IEnumerable<HpUiData> hpUiDatas, Func<float> clock)
{
    private const float CloseRate = 5f * 0.5f;

    private readonly List<HpUiData> _hpUiDatas = [.. hpUiDatas];
    private float _startTime;
    private float _preTime;

    public HpUiDataPack(IEnumerable<HpUiData> hpUiDatas)
        : this(hpUiDatas, static () => Engine.Timing.EngineTime.Time)
    {
    }

    public float FastHpRate { get; private set; } = 1f;

    public float SlowHpRate { get; private set; } = 1f;

    public void Init()
    {
        _startTime = _preTime = clock();
        FastHpRate = SlowHpRate = 1f;
    }

    public void Update()
    {
        var now = clock();
        var elapsed = now - _startTime;
        foreach (var point in _hpUiDatas)
        {
            if (point.Time <= elapsed)
            {
                FastHpRate = Math.Min(FastHpRate, point.HpRate);
            }
        }

        if (FastHpRate < SlowHpRate)
        {
            SlowHpRate -= (SlowHpRate - FastHpRate) * Math.Min(1f, (now - _preTime) * CloseRate);
        }

        _preTime = now;
    }

    public void SetCurrentHpRate(float hpRate) => FastHpRate = Math.Min(FastHpRate, hpRate);
}
