/*
 * Holds one tile's three-dimensional integer coordinate; not derived from BaseData.
 */
using Core;

namespace Varnis.Data;

public sealed class BattleTileData
{
    public Vector3di Coordinate3D { get; set; }
}
