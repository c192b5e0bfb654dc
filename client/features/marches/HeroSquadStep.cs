namespace Varnis.Client;

/// <summary>
/// The client step of a march. Running is the step of an accelerated march; the steps named Start last only until
/// their step event has been raised.
/// </summary>
public enum HeroSquadStep
{
    Battle = 0,
    BattleStart = 1,
    Deploying = 2,
    Moving = 3,
    MovingStart = 4,
    RallyBattleWaiting = 5,
    RallyReturnMoving = 6,
    RallyReturnRunning = 7,
    ReturnStart = 8,
    Running = 9,
    RunningStart = 10,
    Waiting = 11,
    WithdrawStart = 12,
}
