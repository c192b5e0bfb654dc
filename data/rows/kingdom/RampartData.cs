/*
 * Display level, name and prefab path of a rampart, without logic.
 */
namespace Varnis.Data;

public sealed class RampartData : BaseData
{
    public int DisplayLevel { get; set; }
    public string? DisplayName { get; set; }
    public string? PrefabPath { get; set; }
}
