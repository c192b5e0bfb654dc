using Varnis.Client;
using Varnis.Data;

namespace Varnis.Integration.Tests.Support;

/// <summary>The marches a test against the seeded world watches: every one the client holds but those holding other players' camps.</summary>
internal static class WorldMarches
{
    public static IReadOnlyList<HeroSquad> AllButCampHolders(this HeroSquadManager marches) =>
        [.. marches.All.Where(static m => !(m.Record.HeroSquadPurpose == SchedulePlayPurposeType.Occupation
            && m.Record.UserInstanceId != My.UserInstanceId && m.Record.HeroSquadState == HeroSquadStateType.Deploying))];
}
