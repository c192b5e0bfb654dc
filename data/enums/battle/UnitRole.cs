/*
 * Names unit roles, the first four with Korean display text held directly in Description instead
 * of a text key. The later roles have no attribute, and None is 9, so the default is Tanker.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum UnitRole
{
    [Description("근거리 탱커")]
    Tanker = 0,
    [Description("원거리 딜러")]
    RangedDealer = 1,
    [Description("근거리 딜러")]
    MeleeDealer = 2,
    [Description("원거리 서포터")]
    Supporter = 3,
    Projectile = 4,
    NoneAction = 5,
    NoneMove = 6,
    Collector = 7,
    All = 8,
    None = 9,
}
