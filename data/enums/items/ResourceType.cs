/*
 * Names the resources and ties each to a text key for the place it comes from. None is 6 and has
 * no key, so an unset value reads as Gold.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum ResourceType
{
    [Description("$str_ui_goldmine")]
    Gold = 0,
    [Description("$str_ui_hunting_ground")]
    Food = 1,
    [Description("$str_ui_forest")]
    Wood = 2,
    [Description("$str_ui_ironmine")]
    Iron = 3,
    [Description("$str_ui_quarry")]
    Stone = 4,
    [Description("$str_ui_elemental_ore")]
    ElementalOre = 5,
    None = 6,
}
