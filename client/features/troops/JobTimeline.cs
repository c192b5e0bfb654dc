using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The clock of a building's one job: how long it runs, how far it has come and what finishing it now costs.</summary>
public sealed class JobTimeline(Func<DateTime> start, Func<DateTime> end)
{
    public TimeSpan RemainTime => end() > TimeHelper.UtcNow ? end() - TimeHelper.UtcNow : TimeSpan.Zero;

    public TimeSpan CurrentTime => TimeHelper.UtcNow - start();

    public TimeSpan TotalTime => end() - start();

    /// <summary>The share of the job done; a job of no length is done.</summary>
    public float Progress => TroopTrainingRules.Progress(CurrentTime, TotalTime);

    /// <summary>The gold that finishes the job now, by the local player's kingdom.</summary>
    public long GoldToFinishNow => My.Kingdom?.ConvertGoldFromSeconds(RemainTime.TotalSeconds) ?? 0;

    public bool GoldLacking => (My.Resources.Gold?.Quantity ?? 0) < GoldToFinishNow;
}
