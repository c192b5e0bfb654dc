/*
 * A tile's index and spot number, with docking and visiting flags.
 */
namespace Varnis.Data;

public sealed class TileData : BaseData
{
    public bool Dockable { get; set; }
    public int Index { get; set; }
    public int SpotNumber { get; set; }
    public bool Visitable { get; set; }
}
