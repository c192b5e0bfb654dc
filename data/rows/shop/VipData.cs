/*
 * Describes a VIP level: the points it needs, its ability keys, reward module set and vendor key.
 */
namespace Varnis.Data;

public sealed class VipData : BaseData
{
    public long[]? AbilityKeys { get; set; }
    public int NeedPoint { get; set; }
    public long RewardModuleSetId { get; set; }
    public string? SpecialBoxImagePath { get; set; }
    public long VendorKey { get; set; }
    public int Vip { get; set; }
}
