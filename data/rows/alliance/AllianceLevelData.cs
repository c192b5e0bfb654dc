/*
 * Row pairing an alliance level with its required experience and member count.
 */
namespace Varnis.Data;

public sealed class AllianceLevelData : BaseData
{
    public int BaseMemberCount { get; set; }
    public long RequiredExp { get; set; }
    public int Level { get; set; }
}
