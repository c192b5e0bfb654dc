using Varnis.Data;

namespace Data;

public static class GuardianStateTypeExtension
{
    /// <summary>The state the guardian shows for its hero squad's state; every stationed state shows as defending.</summary>
    public static GuardianStateType ToGuardianStateType(this HeroSquadStateType state) => state switch
    {
        HeroSquadStateType.Reserved => GuardianStateType.Reserved,
        HeroSquadStateType.Moving => GuardianStateType.Moving,
        HeroSquadStateType.Deploying => GuardianStateType.Defending,
        HeroSquadStateType.Returning => GuardianStateType.Returning,
        HeroSquadStateType.Waiting => GuardianStateType.Defending,
        HeroSquadStateType.BattleWaiting => GuardianStateType.Defending,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };
}
