/*
 * Numbers the actions of a battle unit explicitly, with Korean description text on five of them
 * that reflection can read.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum ActionType
{
    Attack0 = 0,
    [Description("일반 공격")]
    Attack1 = 1,
    [Description("역할 공격")]
    Attack2 = 2,
    Casting = 3,
    Destroy = 4,
    Disappear = 5,
    Dying = 6,
    Idle = 7,
    Movement = 8,
    MovementForSkill = 9,
    Positioning = 10,
    StiffBack = 11,
    [Description("액티브 스킬")]
    ActiveSkill1 = 12,
    [Description("패시브")]
    PassiveSkill1 = 13,
    [Description("리액션")]
    ReactionKnockback = 14,
    ReactionStiff = 15,
    ReactionStun = 16,
    /// <summary>
    /// Not the default: an unset ActionType is 0, which is Attack0.
    /// </summary>
    Nothing = 17,
    Targetting = 18,
    FinishCharge = 19,
    Victory = 20,
}
