using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The payday week of the local player's kingdom: its phase, and this and next week's competition and calculation
/// starts from the realm's weekdays and hours (weeks start on Sunday, UTC, on the server-corrected clock).
/// </summary>
public sealed class UserSalaryScheduleCenter(UserSalary owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(UserSalaryScheduleCenter)), reporter);

    public bool Off => State == SalaryStateType.None;

    public bool Competing => State == SalaryStateType.Competition;

    public bool Calculating => State == SalaryStateType.Calculation;

    public DateTime Today => TimeHelper.UtcNow.Date;

    public DateTime ThisWeekCompetitionBeginTime => ThisWeek(Realm?.SalaryCompetitionDay, Realm?.SalaryCompetitionTime);

    public DateTime ThisWeekCalculationBeginTime => ThisWeek(Realm?.SalaryCalculationDay, Realm?.SalaryCalculationTime);

    public DateTime NextWeekCompetitionBeginTime => ThisWeekCompetitionBeginTime.AddDays(7);

    public DateTime NextWeekCalculationBeginTime => ThisWeekCalculationBeginTime.AddDays(7);

    private static SalaryStateType State => My.Kingdom?.Record.SalarySeasonState ?? SalaryStateType.None;

    private static RealmData? Realm => My.Kingdom?.RealmData;

    private DateTime ThisWeek(DayOfWeek? day, int? hours)
    {
        var today = Today;
        return today.AddDays((day ?? DayOfWeek.Sunday) - today.DayOfWeek).AddHours(hours ?? 0);
    }
}
