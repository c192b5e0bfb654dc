/*
 * Names movable buildings with one member per resource kind, each tied to a text key through
 * Description. MovableBuildingLevelTypeExtension derives the building type and the resource from
 * it.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum MovableBuildingLevelType
{
    [Description("$str_lobby_army_tent")]
    MilitaryCamp = 0,
    [Description("$str_lobby_farm")]
    FoodResource = 1,
    [Description("$str_lobby_iron_mine")]
    IronResource = 2,
    [Description("$str_lobby_quarry")]
    StoneResource = 3,
    [Description("$str_lobby_lumberyard")]
    WoodResource = 4,
    [Description("$str_lobby_ward")]
    HealingWard = 5,
}
