/*
 * Row placing one named object on a battlefield, with index, attacker flag, position, angles and
 * scale as vectors.
 */
using Core;

namespace Varnis.Data;

public sealed class BattleFieldObjectData : BaseData
{
    public bool Attacker { get; set; }
    public Vector3df EeulerAngles { get; set; }
    public int Index { get; set; }
    public Vector3df LocalScale { get; set; }
    public string? Name { get; set; }
    public Vector3df Position { get; set; }
}
