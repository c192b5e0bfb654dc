using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The pub's chain of small rewards, each due a number of minutes after the previous one was taken: first the
/// once-only steps, then a daily chain that starts again every UTC day. Rows are read in table order.
/// </summary>
public sealed class PubIrregularRewardCenter(Pub owner) : IDueReward
{
    /// <summary>The due step was announced.</summary>
    public bool Checked { get; set; }

    /// <summary>The next step to take; none while the pub's building is missing or locked, or when the table has none.</summary>
    public ConnectIrregularRewardData? NextAcquirableIrregularReward => owner.BuildingCenter.Active is { Enable: true }
        ? Shared.PubRewardRules.Next(Rows, owner.Record.LastIrregularRewardDataKey, LastTime, TimeHelper.UtcNow)
        : null;

    /// <summary>When the next step is due (UTC); the zero date-time without one.</summary>
    public DateTime NextRewardTime => Shared.PubRewardRules.DueTime(Rows, NextAcquirableIrregularReward, owner.Record.LastIrregularRewardDataKey, LastTime);

    /// <summary>A next step exists (its time is not the zero date-time) and its time has come.</summary>
    public bool Acquirable => Shared.PubRewardRules.Due(NextRewardTime, TimeHelper.UtcNow);

    private DateTime LastTime => ServerTime.AsUtc(owner.Record.LastIrregularRewardTime);

    private static IReadOnlyList<ConnectIrregularRewardData> Rows => DataManager.Required.DataCaches.ConnectIrregularReward.Rows;
}
