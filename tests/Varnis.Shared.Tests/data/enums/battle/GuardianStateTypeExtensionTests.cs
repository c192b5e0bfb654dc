/*
 * Pins how a hero squad's state maps to a guardian's state; three squad states share Defending, so
 * the mapping cannot be reversed.
 */
using Data;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class GuardianStateTypeExtensionTests
{
    [Theory]
    [InlineData(HeroSquadStateType.Reserved, GuardianStateType.Reserved)]
    [InlineData(HeroSquadStateType.Moving, GuardianStateType.Moving)]
    [InlineData(HeroSquadStateType.Deploying, GuardianStateType.Defending)]
    [InlineData(HeroSquadStateType.Returning, GuardianStateType.Returning)]
    [InlineData(HeroSquadStateType.Waiting, GuardianStateType.Defending)]
    [InlineData(HeroSquadStateType.BattleWaiting, GuardianStateType.Defending)]
    public void MapsEverySquadState(HeroSquadStateType state, GuardianStateType expected)
    {
        Assert.Equal(expected, state.ToGuardianStateType());
    }

    /// <summary>
    /// C# lets any int be cast to an enum, so the mapping itself must throw for values just outside
    /// the listed states.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void RejectsAnUnlistedState(int state)
    {
        Assert.ThrowsAny<Exception>(() => ((HeroSquadStateType)state).ToGuardianStateType());
    }
}
