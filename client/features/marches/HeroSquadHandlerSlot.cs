namespace Varnis.Client;

/// <summary>Each event of a march, at its place in the march's <see cref="HeroSquadHandlers"/>.</summary>
internal enum HeroSquadHandlerSlot
{
    UserTitleDataKeyChanged,
    MeSelected,
    OtherSelected,
    Deselected,
    Focused,
    Unfocused,
    MeRemove,
    OtherRemove,
    PlayRunEffect,
    StopRunEffect,
    StepBattleUnable,
    StepBattleEngageStart,
    StepDeploying,
    StepMoving,
    StepMovingStart,
    StepRallyReturnMoving,
    StepRallyReturnRunning,
    StepReturnStart,
    StepRunning,
    StepRunningStart,
    StepWaiting,
    StepWithdrawStart,
    StepRallyWithdrawStart,
    StepBattleDo,
    PowerChanged,
    LeaderLevelChanged,
    AllianceUpdated,
}
