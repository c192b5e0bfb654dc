/*
 * Renames players and founds alliances through requests to a running server, then checks both the
 * reply and the world's own state. The sequential tests send one request after another with As,
 * under the member id given, so the order of the sends decides who holds a name. The simultaneous
 * tests go through AtOnce, which holds the world's lock on a second thread until the requests have
 * arrived and then lets them compete. Either request may win there, so those assertions accept
 * both outcomes.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// A world of three seeded players ("Sample Lord", "Sample Lord 2", "Sample Lord 3"): a name one player holds is
/// taken for every other, and two requests for one name at the same instant give it to one of them.
/// </summary>
public sealed class KingdomNamesTests : ServerSession
{
    /// <summary>
    /// The ids follow the order of Server.World.Players: a rename sent as Second shows at
    /// Players[1].
    /// </summary>
    private const string First = "sample-member-0001";
    private const string Second = "sample-member-0002";
    private const string Third = "sample-member-0003";
    private const string Taken = "AlreadyExistUserNickName";
    private const string Invalid = "InvalidNickName";

    protected override StandInServerOptions Options => new()
    {
        TimeProvider = new ManualTimeProvider(Start),
        OtherPlayers = [SamplePlayerBuilder.Member(2).Build(), SamplePlayerBuilder.Member(3).Build()],
    };

    /// <summary>
    /// Zero-width characters, a run of blanks, full-width letters and a digit 1 for an l still
    /// match a held name. A Cyrillic or Greek letter among Latin ones is invalid, even in "Sample
    /// Lord 4", which nobody holds. Two combining marks on one letter pass and a third is refused.
    /// "sample lord 2" passes because the sender is its only holder.
    /// </summary>
    [Theory]
    [InlineData("Sample Lord", Taken)]
    [InlineData("SAMPLE LORD", Taken)]
    [InlineData("sample lord 3", Taken)]
    [InlineData("Sample\u200B Lord", Taken)]
    [InlineData("\u200BSample Lord\u2060", Taken)]
    [InlineData("Sample  \t Lord", Taken)]
    [InlineData("\uFF33\uFF21\uFF2D\uFF30\uFF2C\uFF25 \uFF2C\uFF2F\uFF32\uFF24", Taken)]
    [InlineData("Samp1e Lord", Taken)]
    [InlineData("Sample\u00A0Lord", Taken)]
    [InlineData("S\u0430mple Lord", Invalid)]
    [InlineData("Sample L\u03BFrd 4", Invalid)]
    [InlineData("Sample Lorde\u0301\u0302", null)]
    [InlineData("Sample Lorde\u0301\u0302\u0303", Invalid)]
    [InlineData("sample lord 2", null)]
    [InlineData("Sample Lord 4", null)]
    public async Task A_name_another_seeded_player_holds_is_taken_whatever_its_case_what_hides_in_it_or_what_looks_like_it(string name, string? refusal)
    {
        var reply = await As(Second, new UserNickNameChangeImmediately { UserNickName = name });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        // A refused rename must leave the old name in place; an accepted one is stored in its
        // normalized form, not as the raw input.
        Assert.Equal(refusal is null ? Shared.LordNameRules.Normalize(name) : "Sample Lord 2", Server.World.Players[1].LordState.NickName);
    }

    [Fact]
    public async Task A_name_given_up_is_free_for_another_and_the_new_one_is_taken()
    {
        var renamed = await As(First, new UserNickNameChangeImmediately { UserNickName = "Lord Ashen" });
        // Works only after the rename above: until then First holds "Sample Lord" and this would
        // be refused.
        var old = await As(Second, new UserNickNameChangeImmediately { UserNickName = "Sample Lord" });
        var theNew = await As(Third, new UserNickNameChangeImmediately { UserNickName = "lord ashen" });

        Assert.Equal((false, false, true), (renamed.Error, old.Error, theNew.Error));
        Assert.Equal(Taken, theNew.Result);
        Assert.Equal(["Lord Ashen", "Sample Lord", "Sample Lord 3"], Server.World.Players.Select(static p => p.LordState.NickName));
    }

    [Fact]
    public async Task A_decomposed_name_is_taken_by_its_composed_twin_and_kept_as_typed()
    {
        var composed = await As(Second, new UserNickNameChangeImmediately { UserNickName = "Lord Am\u00E9lie" });
        // The letter e followed by U+0301 is canonically the same text as the single U+00E9 above,
        // though the two strings differ by ordinal comparison.
        var decomposed = await As(Third, new UserNickNameChangeImmediately { UserNickName = "Lord Ame\u0301lie" });

        Assert.Equal((false, true, Taken), (composed.Error, decomposed.Error, decomposed.Result));
        Assert.Equal("Lord Am\u00E9lie", Server.World.Players[1].LordState.NickName);
    }

    [Fact]
    public async Task Two_renames_to_one_name_at_the_same_instant_give_it_to_one_player()
    {
        var replies = await AtOnce(
            () => As(Second, new UserNickNameChangeImmediately { UserNickName = "Twin Lord" }),
            () => As(Third, new UserNickNameChangeImmediately { UserNickName = "TWIN LORD" }));

        // False sorts before true, so the check holds whichever of the two requests won.
        Assert.Equal([false, true], replies.Select(static r => r.Error).Order());
        Assert.Equal(Taken, Assert.Single(replies, static r => r.Error).Result);
        Assert.Single(Server.World.Players, static p => string.Equals(p.LordState.NickName, "twin lord", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Two_alliances_founded_under_one_name_at_the_same_instant_give_it_to_one_founder()
    {
        // The codes differ, so only the name, equal but for its case, can make the two clash.
        var replies = await AtOnce(
            () => As(Second, Founding("Twin Wardens", "TWN1")),
            () => As(Third, Founding("twin wardens", "TWN2")));

        Assert.Equal([false, true], replies.Select(static r => r.Error).Order());
        Assert.Equal("AlreadyExistAllianceName", Assert.Single(replies, static r => r.Error).Result);
        Assert.Single(Server.World.Map.People.Alliances);
    }

    // The requests are in flight together while the world's lock is held, so neither is answered before the other has arrived.
    private async Task<MyGameDataReply[]> AtOnce(params Func<Task<MyGameDataReply>>[] requests)
    {
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            // A monitor belongs to the thread that entered it, and an await may resume on another
            // thread, so a dedicated thread enters and leaves the lock.
            lock (Server.World.Gate)
            {
                held.Set();
                release.Wait();
            }
        });
        holder.Start();
        held.Wait();
        // Read before anything is sent, so that requests from earlier in the test don't count
        // towards the arrivals awaited.
        var arrived = Server.Requests.Count;
        // ToArray starts the requests now; Select alone is lazy and would send nothing before the
        // wait below.
        var sent = requests.Select(static request => request()).ToArray();
        await Server.Requests.WaitForAsync(arrived + requests.Length, Bound.Token());
        release.Set();
        // The holder must be done with both events before they are disposed at the end of the
        // method.
        holder.Join();
        return await Task.WhenAll(sent);
    }

    private static AllianceCreation Founding(string name, string code) => new()
    {
        AllianceName = name,
        AllianceCode = code,
        AllianceRecruitType = AllianceRecruitType.Free,
        LanguageCode = "all",
        BannerDataKey = 1,
        BannerColorDataKey = 2,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };
}
