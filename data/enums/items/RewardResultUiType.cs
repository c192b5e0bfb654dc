/*
 * Names reward display groups, with Korean display text held directly in Description instead of a
 * key.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum RewardResultUiType
{
    [Description("영웅")]
    Hero = 0,
    [Description("병사")]
    Troop = 1,
    [Description("소환사")]
    Summoner = 2,
    [Description("성")]
    Castle = 3,
}
