using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What the three festival kinds share: the festival row beside the kind row, the states judged from the kind's
/// begin and end against the server-corrected clock, and the rule looked up by the kind's rule key.
/// </summary>
public abstract class FestivalKind<TRow>(FestivalData festivalData, TRow data) : IFestivalCalendarInfo, IFestivalPointRule
    where TRow : BaseData
{
    public FestivalData FestivalData { get; } = festivalData;

    /// <summary>The kind's own row.</summary>
    public TRow Data { get; } = data;

    public abstract long RuleKey { get; }

    public abstract DateTime BeginTime { get; }

    public abstract DateTime EndTime { get; }

    public virtual string? DisplayName => FestivalData.DisplayName;

    public string? IconPath => FestivalData.IconPath;

    public virtual bool IsBegan => TimeHelper.UtcNow >= BeginTime;

    public virtual bool IsEnded => TimeHelper.UtcNow >= EndTime;

    public bool IsProcessing => IsBegan && !IsEnded;

    public virtual bool IsClosing => false;

    public virtual bool IsTeaser => false;

    public FestivalPointRuleData? FestivalPointRuleData => DataManager.Required.DataCaches.FestivalPointRule.Find(RuleKey);

    public IEnumerable<PointGainReasonData?> PointGainReasonDatas =>
        (FestivalPointRuleData?.PointGainReasonKeys ?? []).Select(static key => DataManager.Required.DataCaches.PointGainReason.Find(key));
}
