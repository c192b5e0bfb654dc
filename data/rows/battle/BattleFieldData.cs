/*
 * Row giving a battlefield's scene, its size and the tile indices of both sides' areas.
 */
namespace Varnis.Data;

public sealed class BattleFieldData : BaseData
{
    public int[]? AllianceAreaTileIndices { get; set; }
    public int[]? EnemyAreaTileIndices { get; set; }
    public int Height { get; set; }
    public string? SceneName { get; set; }
    public int Width { get; set; }
}
