/*
 * Gives a rampart tower its prefab path, null until set.
 */
namespace Varnis.Data;

public sealed class RampartTowerData : BaseData
{
    public string? PrefabPath { get; set; }
}
