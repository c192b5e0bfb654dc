namespace Varnis.Client;

/// <summary>The steps of a battle's timeline.</summary>
public enum BattleState
{
    Do = 0,
    DisplayResult = 1,
    End = 2,
    Engage = 3,
    Finish = 4,
    GainLoadExp = 5,
    March = 6,
    None = 7,
    PowerChange = 8,
    SkillUse = 9,
    Unable = 10,
    Withdraw = 11,
}
