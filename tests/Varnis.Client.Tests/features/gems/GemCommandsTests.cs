/*
 * Runs the gem commands and builds the equip requests against a loopback server, and checks the
 * packet sent, the notices shown and the gem's state afterwards. The constructor enters the city,
 * swaps in recording windows and gives the player one ruby. A test of a command sets the reply
 * with Answer, then starts the command; Play runs the game until the command ends and returns
 * whether it succeeded. Notices are read back from the recorded window calls through Messages.
 */
using Core;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems;

/// <summary>
/// The gem commands and the slot requests against a loopback server whose reply the test writes. The player holds a
/// level-2 ruby (gem 81, row 400201) whose next level is row 400301. The host loads no texts, so a notice reads as its key.
/// </summary>
public sealed class GemCommandsTests : IDisposable
{
    private const long Ruby = 81;

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    /// <summary>
    /// The recording windows take their place after the city is entered. Both gem rows are imported
    /// before the ruby is added, since its key and its next level point to them.
    /// </summary>
    public GemCommandsTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        TableRows.Import(DataManager.Instance!.DataCaches.Gem,
            TableRows.Row<GemData>(400201, "<Level>2</Level><Tier>1</Tier><Type>Triangle</Type><Str_name>$str_gem_ruby</Str_name>"),
            TableRows.Row<GemData>(400301, "<Level>3</Level><Tier>1</Tier><Type>Triangle</Type><Str_name>$str_gem_ruby</Str_name>"));
        Managers.GemManager.Upsert([new GemDataRecord { InstanceId = Ruby, UserInstanceId = GameHost.LocalUser, DataKey = 400201 }]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A refusal ends the command without a notice of its own, whereas a retry cancels it and does
    /// tell the player.
    /// </summary>
    [Theory]
    [InlineData("ok", true, new[] { "message " + GemDismantle.CompleteKey })]
    [InlineData("refused", false, new string[0])]
    [InlineData("retry", false, new[] { "message " + GemDismantle.RetryKey })]
    public void ADismantle_SendsTheGemsInTheOrderGiven_AndTellsHowItWent(string reply, bool ok, string[] messages)
    {
        Answer(nameof(Packets.GemDismantle), reply);

        Assert.Equal(ok, Play<GemDismantle>(new List<long> { 83, 81, 82 }));

        // The ids are passed unsorted, and 82 and 83 were never given to the player, so the packet
        // must carry the list just as the caller passed it.
        Assert.Equal([83L, 81, 82], ((Packets.GemDismantle)Assert.Single(_game.Server.Requests, r => Is(r, nameof(Packets.GemDismantle))).Packet!).GemInstanceIds!);
        Assert.Equal(messages, Messages());
    }

    [Theory]
    [InlineData("ok", true, "message " + UserGemEvolution.UpgradedKey)]
    [InlineData("refused", false, "message " + UserGemEvolution.FailedKey)]
    public void AnEvolution_SendsTheGem_AndTellsTheNewLevelOrTheFailure(string reply, bool ok, string message)
    {
        Answer(nameof(GemEvolution), reply, new GemDataRecord { InstanceId = Ruby, UserInstanceId = GameHost.LocalUser, DataKey = 400301 });
        // Fetched before the command runs: the level read at the end comes from this same object,
        // so the reply has to update the gem in place. A refusal carries no record, which leaves
        // it at level 2.
        var gem = Managers.GemManager.FindByInstanceId(Ruby)!;

        Assert.Equal(ok, Play<UserGemEvolution>(gem));

        Assert.Equal(Ruby, ((GemEvolution)Assert.Single(_game.Server.Requests, r => Is(r, nameof(GemEvolution))).Packet!).GemInstanceId);
        Assert.Equal([message], Messages());
        Assert.Equal(ok ? 3 : 2, gem.Data!.Level);
    }

    [Fact]
    public void ARetryDuringAnEvolution_IsToldOnce_AndTheCommandRunsOn()
    {
        Answer(nameof(GemEvolution), "retry");
        // Played directly rather than through the Play helper, which waits for the command to end;
        // after a retry this one stays alive.
        var command = CommandSystem.Instance!.Play<UserGemEvolution>(Managers.GemManager.FindByInstanceId(Ruby))!;

        Assert.True(_game.RunUntil(() => Messages().Any()));
        // The condition is never true, so the game runs on to the limit of 30 and a second notice
        // would have time to appear.
        _game.RunUntil(static () => false, 30);

        Assert.Equal(["message " + UserGemEvolution.FailedKey], Messages());
        Assert.True(command.Alive);
    }

    /// <summary>
    /// Indexes count from 0 while the request names count from 1: index 0 gives Slot1GemEquip. Both
    /// 3 and -1 lie just outside the range and give null.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(Slot1GemEquip))]
    [InlineData(1, typeof(Slot2GemEquip))]
    [InlineData(2, typeof(Slot3GemEquip))]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void ASlotIndex_ChoosesItsEquipRequest_AndAnotherIndexSendsNoneAndIsLogged(int slot, Type? request)
    {
        var lines = new List<string>();
        var logger = new Logging("sender", new Lines(lines));

        var packet = GemEquipRequests.For(slot, 81, 12, logger);

        Assert.Equal(request, packet?.GetType());
        Assert.Equal(request is null ? [$"sender> FAILED OVER INDEX: {slot}"] : [], lines);
        // Gem id and gear id are both long, so swapping them would still compile; the values 81
        // and 12 tell them apart.
        if (packet is Slot2GemEquip second)
        {
            Assert.Equal((81L, 12L), (second.GemInstanceId, second.LordGearInstanceId));
        }
    }

    [Fact]
    public void AGemWithoutItsRow_HasNoRow_WrittenDownOnce()
    {
        // No row 499999 was imported, so both lookups give null, yet reading the two properties
        // may write the line just once.
        Managers.GemManager.Upsert([new GemDataRecord { InstanceId = 85, UserInstanceId = GameHost.LocalUser, DataKey = 499999 }]);
        Managers.Shout();
        var gem = Managers.GemManager.FindByInstanceId(85)!;

        Assert.Equal((null, null), (gem.Data, gem.NextLevelData));
        Assert.Single(_game.LinesOf("85:Gem"), static line => line.Contains("NO GEM ROW 499999.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The slash makes the whole last part of the path match, so a packet whose name merely ends
    /// the same way isn't taken for this one.
    /// </summary>
    private static bool Is(LoopbackRequest request, string packet) => request.Path.EndsWith("/" + packet, StringComparison.Ordinal);

    private IEnumerable<string> Messages() => _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal));

    /// <summary>
    /// Requests other than the named one get NoReply. Any reply word except "ok" and "refused" acts
    /// as a retry, and the changed record is sent only with "ok".
    /// </summary>
    private void Answer(string packet, string reply, GemDataRecord? changed = null) => _game.Server.Respond(request => LoopbackReply.Of(Is(request, packet)
        ? reply switch
        {
            "ok" => new MyGameDataReply { GemDataRecords = changed is null ? [] : [changed] },
            "refused" => new MyGameDataReply { Error = true, Result = "NotEnough" },
            _ => new MyGameDataReply { Error = true, Retry = true },
        }
        : new NoReply()));

    /// <summary>
    /// The handlers are attached once Play has returned, so the outcome has to arrive while
    /// RunUntil steps the game. Neither event firing fails the assertion instead of returning a
    /// result.
    /// </summary>
    private bool Play<TCommand>(params object?[] arguments)
        where TCommand : Command
    {
        bool? ok = null;
        var command = CommandSystem.Instance!.Play<TCommand>(arguments)!;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null));
        return ok!.Value;
    }

    /// <summary>
    /// Keeps each formatted line and drops the log type, so a test can compare the text with its
    /// sender prefix.
    /// </summary>
    private sealed class Lines(List<string> lines) : IReporter
    {
        public void WriteLine(LogType t, string fmt, params object?[] args) => lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, fmt, args));
    }
}
