/*
 * Numbers rarities upwards from Common to Absolute, so they can be compared. Each text key ends in
 * the value plus one: Rare is 2 and uses key 03.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum RarityType
{
    [Description("$str_rarity_name_01")]
    Common = 0,
    [Description("$str_rarity_name_02")]
    Uncommon = 1,
    [Description("$str_rarity_name_03")]
    Rare = 2,
    [Description("$str_rarity_name_04")]
    Unique = 3,
    [Description("$str_rarity_name_05")]
    Legendary = 4,
    [Description("$str_rarity_name_06")]
    Mythic = 5,
    [Description("$str_rarity_name_07")]
    Absolute = 6,
}
