/*
 * Names hero squad states, three with a text key. Moving and Returning share one key, so the
 * displayed text cannot tell them apart.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum HeroSquadStateType
{
    Reserved = 0,
    [Description("$str_ui_squad_move")]
    Moving = 1,
    [Description("$str_ui_squad_defending")]
    Deploying = 2,
    [Description("$str_ui_squad_move")]
    Returning = 3,
    Waiting = 4,
    BattleWaiting = 5,
}
