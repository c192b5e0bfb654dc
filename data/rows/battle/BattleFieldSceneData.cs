/*
 * Row describing a battlefield scene by size, scale and X/Z values, with its placed objects nested
 * as an array.
 */
namespace Varnis.Data;

public sealed class BattleFieldSceneData : BaseData
{
    public BattleFieldObjectData[]? BattleFieldObjectDatas { get; set; }
    public int Height { get; set; }
    public float Scale { get; set; }
    public string? SceneName { get; set; }
    public int Width { get; set; }
    public float X { get; set; }
    public float Z { get; set; }
}
