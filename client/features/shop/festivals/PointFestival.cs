using Varnis.Data;

namespace Varnis.Client;

/// <summary>A festival on the fixed dates of its table row.</summary>
public sealed class PointFestival(FestivalData festivalData, PointFestivalData data) : FestivalKind<PointFestivalData>(festivalData, data)
{
    public override long RuleKey => Data.FestivalPointRuleKey;

    public override DateTime BeginTime => Data.BeginTime;

    public override DateTime EndTime => Data.EndTime;

    public override string? DisplayName => Data.DisplayName;
}
