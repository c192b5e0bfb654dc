/*
 * Equips and takes off the player's title and asks for a title's history, checking the refusal
 * codes and the title key the player then wears. The equip test turns short step texts into
 * requests and sends them in order, so a row's later steps depend on the earlier ones.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

public sealed class UserTitleAnswerTests : ServerSession
{
    private const long OwnCopy = 3701;
    private const long TitleKey = 800001;

    protected override StandInServerOptions Options => base.Options with { Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// The copy starts out equipped, so a first "off" succeeds and a second finds nothing to take
    /// off. A number after the colon replaces the own copy's id; 9999 is refused either way and the
    /// title stays on.
    /// </summary>
    [Theory]
    [InlineData(new[] { "off" }, new[] { "" }, 0L)]
    [InlineData(new[] { "off", "on" }, new[] { "", "" }, TitleKey)]
    [InlineData(new[] { "off", "off" }, new[] { "", "NotExistUserTitle" }, 0L)]
    [InlineData(new[] { "on:9999" }, new[] { "NotExistUserTitle" }, TitleKey)]
    [InlineData(new[] { "off:9999" }, new[] { "NotExistUserTitle" }, TitleKey)]
    public async Task OnlyTheOwnCopy_IsEquippedOrTakenOff(string[] steps, string[] refusals, long equipped)
    {
        var seen = new List<string>();
        foreach (var step in steps)
        {
            var parts = step.Split(':');
            var copy = parts.Length > 1 ? long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : OwnCopy;
            Packet request = parts[0] == "on" ? new UserTitleEquip { InstanceId = copy } : new UserTitleUnequip { InstanceId = copy };
            var reply = await Exchange(request);
            seen.Add(reply.Error ? reply.Result : string.Empty);
        }

        Assert.Equal(refusals, seen);
        Assert.Equal(equipped, Server.Player.User().EquipUserTitleDataKey);
    }

    [Fact]
    public async Task ATitlesHistory_NamesTheFirstTwoPlayersOfAnAlliance_AndOneOfNoTitleIsRefusedChangingNothing()
    {
        var before = await PlayerState.TakeAsync(Exchange);

        var refused = await Exchange(new UserTitleInformation { UserTitleDataKey = 0 });
        // Compared before the next request is sent, so a difference could only come from the
        // refused one.
        await PlayerState.AssertUnchangedAsync(before, Exchange);
        var history = Assert.Single((await Exchange(new UserTitleInformation { UserTitleDataKey = TitleKey })).UserTitleObtainHistoryDataRecords);

        Assert.Equal((true, "NotExistData"), (refused.Error, refused.Result));
        // The seeded kingdom's first two players of an alliance, by their ids.
        Assert.Equal(TitleKey, history.UserTitleDataKey);
        Assert.Equal([100102L, 100104L], history.Contents!.Select(static c => c.UserId));
    }
}
