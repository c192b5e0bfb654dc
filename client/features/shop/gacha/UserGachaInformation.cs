using Core;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one user gacha information record: whether a free draw may be asked for now. Nothing is
/// cached, so the day's rollover and the end of the normal interval show on the next read.
/// </summary>
public sealed class UserGachaInformation(UserGachaInformationDataRecord record, IReporter? reporter) : RecordObject<UserGachaInformation, UserGachaInformationDataRecord>(record, record.InstanceId, reporter)
{
    public const string DailyTermMinutesSetting = "BaseNormalGachaDailyTermMinutes";
    public const string DailyMaxCountSetting = "BaseNormalGachaDailyMaxCount";

    /// <summary>Free normal draws a day.</summary>
    public int NormalGachaMaxFreeCount => GachaFreeDrawRules.MaxCount(Setting(DailyMaxCountSetting));

    /// <summary>The least time between two free normal draws, in minutes.</summary>
    public double IntervalTime => Setting(DailyTermMinutesSetting);

    /// <summary>Free normal draws left today; a new day gives the whole count back. Not clamped below zero.</summary>
    public int NormalGachaRemainFreeCount =>
        GachaFreeDrawRules.RemainingNormal(ServerTime.AsUtc(Record.LastNormalFreeGachaTime), Record.NormalFreeGachaCount, NormalGachaMaxFreeCount, TimeHelper.UtcNow);

    /// <summary>A free normal draw is left today and the interval since the last one has passed.</summary>
    public bool FreeNormalGacha =>
        GachaFreeDrawRules.NormalFree(ServerTime.AsUtc(Record.LastNormalFreeGachaTime), Record.NormalFreeGachaCount, NormalGachaMaxFreeCount, IntervalTime, TimeHelper.UtcNow);

    /// <summary>One free premium draw a UTC day: the day of the last one is over.</summary>
    public bool FreePremiumGacha => GachaFreeDrawRules.PremiumFree(ServerTime.AsUtc(Record.LastPremiumFreeGachaTime), TimeHelper.UtcNow);

    /// <summary>Until the interval after the last free normal draw has passed; negative once it has.</summary>
    public TimeSpan NormalGacahCoolTIme => ServerTime.AsUtc(Record.LastNormalFreeGachaTime).AddMinutes(IntervalTime) - TimeHelper.UtcNow;

    /// <summary>Until the next 00:00 UTC of the server-corrected clock, when a new free premium draw is given.</summary>
    public TimeSpan PremiumGachaCoolTime => TimeHelper.UtcNow.Date.AddDays(1) - TimeHelper.UtcNow;

    public long PickUpPoint => Record.PickUpPoint;

    private static double Setting(string name) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name)?.Value ?? 0;
}
