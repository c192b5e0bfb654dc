using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user salary record.</summary>
public sealed class UserSalary(UserSalaryDataRecord record, IReporter? reporter) : RecordObject<UserSalary, UserSalaryDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>
    /// True while the owner's bank stands unlocked, the owner's kingdom is in its salary competition, this salary is of
    /// the kingdom's previous weekly season and it names a reward of that season.
    /// </summary>
    public bool Receivable
    {
        get
        {
            var managers = GameManager.Instance?.Managers;
            var bank = managers?.BuildingManager.FindAllByUser(Record.UserInstanceId).FirstOrDefault(static building => building.Record.BuildingLevelType == BuildingLevelType.Bank);
            var kingdom = managers?.UserManager.FindByInstanceId(Record.UserInstanceId)?.KingdomCenter.Active;
            return bank is { Enable: true }
                && kingdom is { Record.SalarySeasonState: SalaryStateType.Competition }
                && Record.BeforeSalarySeason == kingdom.Record.BeforeWeeklySalarySeason
                && Record.BeforeRewardKey != 0;
        }
    }
}
