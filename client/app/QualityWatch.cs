using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The automatic display quality of the kingdom scene: a smoothed frame rate below 20 at <see cref="QualityLevelType.High"/>
/// drops to <see cref="QualityLevelType.TempLow"/>; from there the level returns to High after 181 s without a sample
/// at or below 50, or 301 s without one at or below 30. A sample of 30 or less restarts both clocks.
/// </summary>
public sealed class QualityWatch
{
    private const float OldWeight = 0.7f;
    private const float NewWeight = 0.3f;
    private const float DropBelow = 20f;
    private const float Struggling = 30f;
    private const float Smooth = 50f;
    private const long SmoothRecoveryMilliseconds = 181_000;
    private const long SteadyRecoveryMilliseconds = 301_000;

    private EngineStopwatch? _qualityCheckStopWatch1;
    private EngineStopwatch? _qualityCheckStopWatch2;
    private float _fps;
    private float _fpsCount;

    /// <summary>The smoothed frames per second.</summary>
    public float Fps { get => _fps; private set => _fps = value; }

    /// <summary>Frames counted since the last sample.</summary>
    public float FpsCount { get => _fpsCount; set => _fpsCount = value; }

    /// <summary>One sample a second: the level to keep or to switch to.</summary>
    public QualityLevelType Sample(QualityLevelType level, bool inKingdom)
    {
        if (!inKingdom)
        {
            return level == QualityLevelType.TempLow ? QualityLevelType.High : level;
        }

        Fps = (Fps * OldWeight) + (FpsCount * NewWeight);
        FpsCount = 0f;
        return level switch
        {
            QualityLevelType.High => Fps < DropBelow ? QualityLevelType.TempLow : level,
            QualityLevelType.TempLow => Recover(),
            _ => level,
        };
    }

    private QualityLevelType Recover()
    {
        if (Fps <= Struggling)
        {
            _qualityCheckStopWatch1?.Restart();
            _qualityCheckStopWatch2?.Restart();
            return QualityLevelType.TempLow;
        }

        _qualityCheckStopWatch1 ??= EngineStopwatch.StartNew();
        _qualityCheckStopWatch2 ??= EngineStopwatch.StartNew();
        if (Fps > Smooth)
        {
            return _qualityCheckStopWatch1.ElapsedMilliseconds >= SmoothRecoveryMilliseconds ? QualityLevelType.High : QualityLevelType.TempLow;
        }

        _qualityCheckStopWatch1.Restart();
        return _qualityCheckStopWatch2.ElapsedMilliseconds >= SteadyRecoveryMilliseconds ? QualityLevelType.High : QualityLevelType.TempLow;
    }
}
