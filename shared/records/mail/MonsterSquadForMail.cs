/*
 * Names a monster squad in a mail by its data key alone.
 */
namespace Varnis.Shared.DataRecords;

public sealed class MonsterSquadForMail
{
    public long DataKey { get; set; }
}
