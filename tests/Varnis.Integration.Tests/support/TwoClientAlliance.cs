using Varnis.Client;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Support;

/// <summary>The start the alliance tests of two games share: both games in their cities and member-1's alliance founded.</summary>
internal static class TwoClientAlliance
{
    /// <summary>
    /// Waits until both games are in their cities, member-2 signed in as its own player; then member-1 founds
    /// "[WRD1]Wardens" with that joining rule. Gives the alliance's id, member-1's game entered.
    /// </summary>
    public static long FoundByMember1(this TwoClientWorld world, AllianceRecruitType recruit)
    {
        var (member1, member2) = (world.Member1, world.Member2);
        Assert.True(world.RunUntil(member1, () => member1.InCity) && world.RunUntil(member2, () => member2.InCity), "a game never reached its city");
        Assert.True(world.RunUntil(member2, () => My.UserInstanceId == world.SecondPlayer.UserId), "member-2 did not sign in as its own player");

        member1.Enter();
        Assert.NotNull(CommandSystem.Instance!.Play<OneRequest>(new AllianceCreation
        {
            AllianceName = "Wardens",
            AllianceCode = "WRD1",
            AllianceRecruitType = recruit,
            LanguageCode = "all",
            Motto = "Together",
            BannerDataKey = 1,
            BannerColorDataKey = 1,
            EmblemDataKey = 1,
            EmblemColorDataKey = 1,
        }));
        Assert.True(world.RunUntil(member1, () => My.Alliance is not null), "member-1's alliance was not founded");
        return My.Alliance!.Record.AllianceInstanceId;
    }
}
