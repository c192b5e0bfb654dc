using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A weekly window between two weekdays and times of day, taken inside the Sunday-to-Saturday week of today (UTC).
/// The times of day are parsed once; a row whose times do not parse never runs.
/// </summary>
public sealed class BossRaidPointFestival : FestivalKind<BossRaidPointFestivalData>
{
    private readonly TimeSpan? _beginTimeOfDay;
    private readonly TimeSpan? _endTimeOfDay;

    public BossRaidPointFestival(FestivalData festivalData, BossRaidPointFestivalData data)
        : base(festivalData, data)
    {
        _beginTimeOfDay = TimeOfDay(data.BeginTime);
        _endTimeOfDay = TimeOfDay(data.EndTime);
    }

    /// <summary>Both times of day parsed.</summary>
    public bool Valid => _beginTimeOfDay is not null && _endTimeOfDay is not null;

    public override long RuleKey => Data.RuleKey;

    public override DateTime BeginTime => InThisWeek(Data.BeginDay, _beginTimeOfDay);

    public override DateTime EndTime => InThisWeek(Data.EndDay, _endTimeOfDay);

    public override bool IsBegan => Valid && base.IsBegan;

    public override bool IsEnded => !Valid || base.IsEnded;

    private static DateTime InThisWeek(DayOfWeek day, TimeSpan? timeOfDay)
    {
        var today = TimeHelper.UtcNow.Date;
        return today.AddDays(day - today.DayOfWeek) + (timeOfDay ?? TimeSpan.Zero);
    }

    private static TimeSpan? TimeOfDay(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.NoCurrentDateDefault, out var parsed) ? parsed.TimeOfDay : null;
}
