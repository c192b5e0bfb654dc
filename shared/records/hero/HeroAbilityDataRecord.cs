/*
 * Stores the Sp put into one ability of a hero, reaching the owner through HeroInstanceId.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroAbilityDataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public long HeroInstanceId { get; set; }
    public long InstanceId { get; set; }
    public int Sp { get; set; }
}
