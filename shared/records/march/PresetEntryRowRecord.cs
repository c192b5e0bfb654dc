/*
 * Ties a hero instance to a preset instance by id, with a position and a leader flag; the class
 * itself does not enforce one leader per preset.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PresetEntryRowRecord
{
    public bool Deleted { get; set; }
    public long HeroInstanceId { get; set; }
    public long InstanceId { get; set; }
    public bool IsLeader { get; set; }
    public long Number { get; set; }
    public int Position { get; set; }
    public long PresetInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
