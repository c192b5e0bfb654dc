/*
 * Gathers a user's account, alliance, VIP, map and profile state in one mutable record. It holds
 * values only: related properties are set separately, and no setter updates another one.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class UserDataRecord
{
    public long ActiveLordTalentPageId { get; set; }
    /// <summary>
    /// Stored apart from AllianceInstanceId, so code that changes the user's alliance has to set
    /// both.
    /// </summary>
    public string? AllianceCode { get; set; }
    public long AllianceInstanceId { get; set; }
    public bool AltarOfBloodTicket { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long EquipUserTitleDataKey { get; set; }
    public bool GoldCharged { get; set; }
    public Hex IndicatedHex { get; set; }
    /// <summary>
    /// Starts at the enum's zero value when nothing sets it, as MapOutReason does.
    /// </summary>
    public UserInitializeStepType InitializeStep { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    /// <summary>
    /// A DateTime that cannot be null: before the first assignment it is DateTime.MinValue, so a
    /// comparison with it sees a very distant past.
    /// </summary>
    public DateTime LastVipDailyBonusTime { get; set; }
    public DateTime LastVipDailyRewardTime { get; set; }
    public DateTime LatestPingTime { get; set; }
    public long MapOutLastAttackUserInstanceId { get; set; }
    public MapOutReason MapOutReason { get; set; }
    public string? Motto { get; set; }
    public string? Name { get; set; }
    public string? NickName { get; set; }
    public bool Online { get; set; }
    public int ProfileImageIndex { get; set; }
    public long ReinforcementMaxQuantity { get; set; }
    public long ReinforcementRemainQuantity { get; set; }
    public float TotalPayment { get; set; }
    public int Vip { get; set; }
    public int VipDailyBonusCount { get; set; }
}
