/*
 * Names stackable item categories and ties each to a text key through Description, by which a
 * category gets its displayed name.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum StackableCategoryType
{
    [Description("$str_ui_special")]
    Special = 0,
    [Description("$str_ui_battle")]
    Battle = 1,
    [Description("$str_ui_battle")]
    Resource = 2,
    [Description("$str_ui_objectinteraction_movespeedup")]
    Acceleration = 3,
    [Description("$str_ui_box")]
    Chest = 4,
    [Description("$str_ui_premium")]
    Premium = 5,
    [Description("$str_ui_material")]
    Material = 6,
    [Description("str_ui_lordgear_material")]
    LordGearMaterial = 7,
    [Description("str_ui_gem_material")]
    GemMaterial = 8,
    /// <summary>
    /// Unlike None in ResourceType, this one has a display key. It is 9, so an unset value reads as
    /// Special.
    /// </summary>
    [Description("$str_ui_etc")]
    None = 9,
}
