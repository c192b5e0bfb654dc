/*
 * Names the tribes and ties most of them to a text key through Description. None and Orc carry no
 * attribute, so a reader of it must cope with its absence.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum TribeType
{
    None = 0,
    [Description("$str_ui_Human")]
    Human = 1,
    [Description("$str_ui_Giant")]
    Giant = 2,
    [Description("$str_ui_Elf")]
    Elf = 3,
    [Description("$str_ui_Dwarf")]
    Dwarf = 4,
    [Description("$str_ui_Gnome")]
    Gnome = 5,
    [Description("$mob_normal_goblin_01")]
    Goblin = 6,
    Orc = 7,
}
