/*
 * Checks when QualityWatch lowers High to TempLow for a slow frame rate and when it restores it. A
 * sample is made by setting FpsCount and calling Sample, which smooths the rate and returns the
 * level to use next. Tests therefore settle the smoothed rate first, then sample at the level
 * under test. Time moves only when the host is stepped, so settling costs none.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.App;

public sealed class QualityWatchTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly QualityWatch _watch = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The drop lies between 19.9 and 20.5 and touches High alone: Highest keeps its level even at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(QualityLevelType.High, 19.9f, QualityLevelType.TempLow)]
    [InlineData(QualityLevelType.High, 20.5f, QualityLevelType.High)]
    [InlineData(QualityLevelType.Highest, 5f, QualityLevelType.Highest)]
    [InlineData(QualityLevelType.Low, 60f, QualityLevelType.Low)]
    public void InTheKingdom_OnlyHighDropsForASlowRate(QualityLevelType level, float rate, QualityLevelType expected)
    {
        SettleAt(rate);

        Assert.Equal(expected, SampleAt(rate, level));
    }

    [Theory]
    [InlineData(QualityLevelType.TempLow, QualityLevelType.High)]
    [InlineData(QualityLevelType.Low, QualityLevelType.Low)]
    [InlineData(QualityLevelType.Highest, QualityLevelType.Highest)]
    public void OutsideTheKingdom_TheTemporaryLevelGoesBackToHigh(QualityLevelType level, QualityLevelType expected)
    {
        _watch.FpsCount = 5f;

        Assert.Equal(expected, _watch.Sample(level, inKingdom: false));
        // Outside the kingdom the count of 5 is not taken into the smoothed rate, which stays 0.
        Assert.Equal(0f, _watch.Fps);
    }

    /// <summary>
    /// Sample n comes n - 1 seconds after the clocks start. At 55, 180 samples (179 s) are too few
    /// and 182 (181 s) restore High. At 40, 181 samples (180 s) are still too few, and 302 (301 s)
    /// are enough.
    /// </summary>
    [Theory]
    [InlineData(55f, 182, QualityLevelType.High)]
    [InlineData(55f, 180, QualityLevelType.TempLow)]
    [InlineData(40f, 181, QualityLevelType.TempLow)]
    [InlineData(40f, 302, QualityLevelType.High)]
    public void AtTheTemporaryLevel_ASteadyRate_RestoresHighAfterItsTime(float rate, int samples, QualityLevelType expected)
    {
        SettleAt(rate);
        var level = QualityLevelType.TempLow;
        // The clocks start at the first sample, one second in.
        for (var second = 0; second < samples; second++)
        {
            _client.Host.Step(1f);
            level = SampleAt(rate, level);
        }

        Assert.Equal(expected, level);
    }

    [Fact]
    public void ASlowSample_RestartsBothClocks()
    {
        SettleAt(55f);
        SampleAt(55f, QualityLevelType.TempLow);
        // The two steps of 170 s add up to 340 s, enough for either clock had the slow sample
        // between them not restarted both.
        _client.Host.Step(170f);
        SettleAt(10f);
        Assert.Equal(QualityLevelType.TempLow, SampleAt(10f, QualityLevelType.TempLow));
        SettleAt(55f);
        _client.Host.Step(170f);

        Assert.Equal(QualityLevelType.TempLow, SampleAt(55f, QualityLevelType.TempLow));
    }

    // Brings the smoothed rate to the given one at a level that the rate never changes.
    private void SettleAt(float rate)
    {
        // One sample would move the smoothed rate only part of the way, so many are taken.
        for (var i = 0; i < 60; i++)
        {
            _watch.FpsCount = rate;
            _watch.Sample(QualityLevelType.Highest, inKingdom: true);
        }
    }

    private QualityLevelType SampleAt(float rate, QualityLevelType level)
    {
        _watch.FpsCount = rate;
        return _watch.Sample(level, inKingdom: true);
    }
}
