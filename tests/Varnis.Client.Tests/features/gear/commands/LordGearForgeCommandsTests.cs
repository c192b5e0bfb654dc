/*
 * Plays the forge commands through the shared command system against a loopback server, and checks
 * the packet sent, the forge event told and the notices or sounds that follow. A test sets the
 * reply with Answer, then calls Play, which clears the earlier records, runs frames until the
 * command ends, and returns its outcome with the events heard. The constructor seeds one running
 * forge, a stack, and the user, kingdom and realm behind the prices; Realm and EndTheCraft
 * overwrite parts of that state where a test needs another case. Much of this is reached through
 * statics, so Dispose has to detach the event handlers.
 */
using Engine.Audio;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Commands;

/// <summary>
/// The forge commands against a loopback server whose reply the test writes; the player's forge (65) crafts gear 10
/// and holds three speed-up items (stack 91); the player's realm (3) prices a craft at once. The host loads no
/// texts, so a notice reads as its key.
/// </summary>
public sealed class LordGearForgeCommandsTests : IDisposable
{
    private const long ForgeId = 65;
    private const long Recipe = 900;
    private const long SpeedUps = 91;
    /// <summary>
    /// Window calls are recorded as text, so a notice is expected as the word "message", a space
    /// and its key; the tests pick notices out by that same prefix.
    /// </summary>
    private const string Failed = "message $str_msg_error_request_failed";
    private const string Pushed = "message $str_ui_Set_Equip_Product_Push";
    private const string MakeGear = "audio/sfx/alert/make_gear";
    private const string Produced = "audio/sfx/alert/produce_equipment";

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();
    /// <summary>
    /// Filled by the five handlers and emptied by Play. Order and repeats are kept, so an
    /// unexpected second event shows up as "cancel,doing" and fails the comparison.
    /// </summary>
    private readonly List<string> _heard = [];
    /// <summary>
    /// The delegates are kept in fields because unsubscribing needs the same instances that were
    /// subscribed; a fresh lambda in Dispose would match nothing.
    /// </summary>
    private readonly Action<Blacksmith> _doing;
    private readonly Action<Blacksmith> _cancel;
    private readonly Action<Blacksmith> _end;
    private readonly Action<Blacksmith> _timeChanged;
    private readonly Action<Blacksmith> _finish;

    public LordGearForgeCommandsTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        SoundTemplates.Register(MakeGear, 0.1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
        SoundTemplates.Register(Produced, 0.1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
        var tables = DataManager.Instance!.DataCaches;
        // Key 400101 is the data row that the seeded stack below refers to.
        tables.Stackable.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfStackableData><StackableData><Key>400101</Key><DisplayName>Hour speed-up</DisplayName></StackableData></ArrayOfStackableData>"));
        // The craft is seeded as still running, with an hour to go, so it can be finished or sped
        // up but not yet collected.
        Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = ForgeId, UserInstanceId = GameHost.LocalUser, LordGearDataKey = 10, ForgeStartTime = TimeHelper.UtcNow, ForgeEndTime = TimeHelper.UtcNow.AddHours(1) }]);
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = SpeedUps, Key = 400101, Quantity = 3, UserInstanceId = GameHost.LocalUser }]);
        Realm(craftSpeed: 1);
        // The realm is reached by a chain: the local user names kingdom 7, and kingdom 7 names
        // realm row 3, the row that Realm writes.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, KingdomInstanceId = 7, InitializeStep = UserInitializeStepType.StepEnd }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);
        Managers.Shout();
        _doing = _ => _heard.Add("doing");
        _cancel = _ => _heard.Add("cancel");
        _end = _ => _heard.Add("end");
        _timeChanged = _ => _heard.Add("time");
        _finish = _ => _heard.Add("finish");
        // Subscribed after the seeding and its Shout, so events raised by the setup are not
        // recorded.
        GameStateHelper.OnBlacksmithDoing += _doing;
        GameStateHelper.OnBlacksmithCancel += _cancel;
        GameStateHelper.OnBlacksmithEnd += _end;
        GameStateHelper.OnBlacksmithTimeChanged += _timeChanged;
        GameStateHelper.OnBlacksmithFinish += _finish;
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Looked up at each use, so a test that has upserted the forge passes on what the manager
    /// holds now.
    /// </summary>
    private static Blacksmith Forge => Managers.BlacksmithManager.FindByInstanceId(ForgeId)!;

    private static RecordingAudioDevice Audio => (RecordingAudioDevice)AudioDevice.Current;

    public void Dispose()
    {
        // These events are static and outlive the instance that xUnit builds for each test case; a
        // handler left behind would keep this instance alive and go on recording.
        GameStateHelper.OnBlacksmithDoing -= _doing;
        GameStateHelper.OnBlacksmithCancel -= _cancel;
        GameStateHelper.OnBlacksmithEnd -= _end;
        GameStateHelper.OnBlacksmithTimeChanged -= _timeChanged;
        GameStateHelper.OnBlacksmithFinish -= _finish;
        _game.Dispose();
    }

    /// <summary>
    /// An accepted timed start tells "doing" and an accepted immediate craft "end", while a refusal
    /// and a retry both end as "cancel" with the same failure notice.
    /// </summary>
    [Theory]
    [InlineData(nameof(LordGearForge), "ok", true, "doing", "")]
    [InlineData(nameof(LordGearForge), "refused", false, "cancel", Failed)]
    [InlineData(nameof(LordGearForge), "retry", false, "cancel", Failed)]
    [InlineData(nameof(LordGearForgeByGold), "ok", true, "doing", "")]
    [InlineData(nameof(LordGearForgeByGold), "refused", false, "cancel", Failed)]
    [InlineData(nameof(LordGearForgeImmediately), "ok", true, "end", "")]
    [InlineData(nameof(LordGearForgeImmediately), "retry", false, "cancel", Failed)]
    [InlineData(nameof(LordGearForgeByGoldImmediately), "ok", true, "end", "")]
    [InlineData(nameof(LordGearForgeByGoldImmediately), "refused", false, "cancel", Failed)]
    public void ACraftStart_SendsTheRecipe_AndTellsTheForgesStateByItsReply(string command, string reply, bool ok, string told, string message)
    {
        Answer(command, reply);
        var recipe = new LordGearRecipeData { Key = Recipe };

        Assert.Equal((ok, told), Play(command, Forge, recipe));

        // Single also shows that a reply with Retry set has not led to a second request by the
        // time the command ends.
        var sent = Assert.Single(_game.Server.Requests, r => Is(r, command)).Packet;
        // The recipe key is read per packet type. A missing packet or another type gives 0, which
        // differs from 900 and fails the check.
        var key = sent switch
        {
            Packets.LordGearForge p => p.LordGearRecipeDataKey,
            Packets.LordGearForgeByGold p => p.LordGearRecipeDataKey,
            Packets.LordGearForgeImmediately p => p.LordGearRecipeDataKey,
            Packets.LordGearForgeByGoldImmediately p => p.LordGearRecipeDataKey,
            _ => 0,
        };
        Assert.Equal(Recipe, key);
        // SingleOrDefault throws on a second notice, and no notice becomes the empty text that the
        // accepted rows expect.
        Assert.Equal(message, _windows.Calls.SingleOrDefault(c => c.StartsWith("message ", StringComparison.Ordinal)) ?? "");
    }

    /// <summary>
    /// The refused timed start still expects the first sound, because that one belongs to the
    /// sending and not to the reply.
    /// </summary>
    [Theory]
    [InlineData(nameof(LordGearForge), "ok", new[] { MakeGear, Produced })]
    [InlineData(nameof(LordGearForge), "refused", new[] { MakeGear })]
    [InlineData(nameof(LordGearForgeImmediately), "ok", new[] { Produced })]
    [InlineData(nameof(LordGearForgeImmediately), "refused", new string[0])]
    public void ATimedStart_SoundsWhenSent_AndAgainWhenAccepted_AnImmediateCraftOnlyWhenTheGearIsReceived(string command, string reply, string[] sounds)
    {
        Answer(command, reply);
        // The count taken here lets Skip leave out whatever was played before this command.
        var before = Audio.Played.Count();

        Play(command, Forge, new LordGearRecipeData { Key = Recipe });

        // A sound starts on a frame after it is asked for: let a few frames pass so that a late one would show.
        _game.RunUntil(static () => false, 30);
        Assert.Equal(sounds, Audio.Played.Skip(before).Where(static p => p.Contains("/alert/", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A refused finish tells "doing", since the craft goes on; a failed collect tells "finish",
    /// since the piece still waits, and adds a second notice after the failure. The order of the
    /// notices is checked too.
    /// </summary>
    [Theory]
    [InlineData(nameof(LordGearForgeFinish), "ok", true, "end", new string[0])]
    [InlineData(nameof(LordGearForgeFinish), "refused", false, "doing", new[] { Failed })]
    [InlineData(nameof(LordGearForgeComplete), "ok", true, "end", new string[0])]
    [InlineData(nameof(LordGearForgeComplete), "refused", false, "finish", new[] { Failed, Pushed })]
    [InlineData(nameof(LordGearForgeComplete), "retry", false, "finish", new[] { Failed, Pushed })]
    public void FinishingOrCollecting_TellsTheReceivedPiece_OrThatTheCraftGoesOnOrWaits(string command, string reply, bool ok, string told, string[] messages)
    {
        Answer(command, reply);
        // A collect is not sent while the end time lies ahead, so the craft has to be over first;
        // a finish is tried on the running craft.
        if (command == nameof(LordGearForgeComplete))
        {
            EndTheCraft();
        }

        Assert.Equal((ok, told), Play(command, Forge));

        var sent = Assert.Single(_game.Server.Requests, r => Is(r, command)).Packet;
        if (sent is Packets.LordGearForgeFinish finish)
        {
            Assert.Equal(0, finish.LordGearInstanceId);
        }

        Assert.Equal(messages, _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("ok", true, "time", "message " + LordGearForgeAccelerate.UsedKey)]
    [InlineData("refused", false, "doing", Failed)]
    [InlineData("retry", false, "doing", Failed)]
    public void ASpeedUp_FindsTheForgeByItsRecordId_SendsTheItemAndCount_AndTellsTheUseOnlyWhenAccepted(string reply, bool ok, string told, string message)
    {
        Answer(nameof(LordGearForgeAccelerate), reply);

        // This command takes the record id of the forge, not the Blacksmith the other commands are
        // given, and uses two of the three items held.
        Assert.Equal((ok, told), Play(nameof(LordGearForgeAccelerate), ForgeId, Managers.StackableManager.FindByInstanceId(SpeedUps), 2));

        var sent = (Packets.LordGearForgeAccelerate)Assert.Single(_game.Server.Requests, r => Is(r, nameof(LordGearForgeAccelerate))).Packet!;
        Assert.Equal((SpeedUps, 2), (sent.StackableInstanceId, sent.UseQuantity));
        Assert.Equal([message], _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(nameof(LordGearForge), "no recipe")]
    [InlineData(nameof(LordGearForgeFinish), "no forge")]
    [InlineData(nameof(LordGearForgeAccelerate), "unknown forge id")]
    public void ACommandWithoutItsForgeOrRecipe_SendsNothing_AndEndsCancelled(string command, string missing)
    {
        Answer(command, "ok");
        // Each case breaks one argument: a text in place of the recipe, an array holding one null
        // in place of the forge, and an id that no seeded forge has.
        object?[] arguments = missing switch
        {
            "no recipe" => [Forge, "900"],
            "no forge" => [null],
            _ => [9999L, Managers.StackableManager.FindByInstanceId(SpeedUps), 1],
        };

        Assert.False(Play(command, arguments).Ok);
        Assert.DoesNotContain(_game.Server.Requests, r => Is(r, command));
    }

    [Theory]
    [InlineData(nameof(LordGearForgeImmediately), 0d)]
    [InlineData(nameof(LordGearForgeByGoldImmediately), -1d)]
    [InlineData(nameof(LordGearForgeFinish), 0d)]
    public void ACraftPricedByItsTime_IsNotSent_WhileTheRealmHasNoCraftingSpeed(string command, double craftSpeed)
    {
        Answer(command, "ok");
        // Writes realm row 3 again over the speed of 1 from the constructor, before the command
        // reads it.
        Realm(craftSpeed);

        // The empty text means that no forge event is told, unlike a refusal by the server. The
        // recipe is passed to the finish command as well, so one call serves all rows.
        Assert.Equal((false, string.Empty), Play(command, Forge, new LordGearRecipeData { Key = Recipe }));
        Assert.DoesNotContain(_game.Server.Requests, r => Is(r, command));
    }

    [Fact]
    public void ACollectBeforeTheCraftsEnd_SendsNothing()
    {
        // The server would accept the request, so a cancelled end can only come from the client's
        // own check of the end time.
        Answer(nameof(LordGearForgeComplete), "ok");

        Assert.Equal((false, string.Empty), Play(nameof(LordGearForgeComplete), Forge));
        Assert.DoesNotContain(_game.Server.Requests, r => Is(r, nameof(LordGearForgeComplete)));
    }

    [Fact]
    public void AForgeRequest_IsAwaited_FromItsSendingUntilTheCommandEnds()
    {
        // Without this the collect would send nothing and the wait for its request below would
        // fail.
        EndTheCraft();
        // A silent reply leaves the request unanswered, which holds the command in its waiting
        // state long enough to look at the flag.
        _game.Server.Respond(static request => Is(request, nameof(LordGearForgeComplete)) ? LoopbackReply.Silent : LoopbackReply.Of(new NoReply()));
        Assert.False(LordGearForgeCommand.Awaiting);

        var command = CommandSystem.Instance!.Play<LordGearForgeComplete>(Forge)!;
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(r => Is(r, nameof(LordGearForgeComplete)))));
        Assert.True(LordGearForgeCommand.Awaiting);

        // No answer is coming, so the command is ended from outside; the flag must fall on this
        // road too, not only after a reply.
        CommandSystem.Instance!.Stop();
        Assert.True(_game.RunUntil(() => command.IsDestroyed));
        Assert.False(LordGearForgeCommand.Awaiting);
    }

    /// <summary>
    /// All the price rates are 1, so the crafting speed is the only value that differs between
    /// tests. It is written with the invariant culture because the XML needs a decimal point
    /// whatever the machine's locale.
    /// </summary>
    private static void Realm(double craftSpeed) => TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(3,
        "<ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond><NeedGoldForSecondFactor>1</NeedGoldForSecondFactor><BaseBuildSpeed>1</BaseBuildSpeed>"
        + "<ImmediatelyFoodPerGold>1</ImmediatelyFoodPerGold><ImmediatelyWoodPerGold>1</ImmediatelyWoodPerGold><ImmediatelyIronPerGold>1</ImmediatelyIronPerGold>"
        + "<ImmediatelyStonePerGold>1</ImmediatelyStonePerGold><BaseGearCraftSpeed>" + craftSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</BaseGearCraftSpeed>"));

    /// <summary>
    /// Upserts the same forge id with an end one second in the past, then publishes it, so the
    /// craft counts as over and waits to be collected.
    /// </summary>
    private static void EndTheCraft()
    {
        Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = ForgeId, UserInstanceId = GameHost.LocalUser, LordGearDataKey = 10, ForgeStartTime = TimeHelper.UtcNow.AddHours(-1), ForgeEndTime = TimeHelper.UtcNow.AddSeconds(-1) }]);
        Managers.Shout();
    }

    /// <summary>
    /// The leading slash makes the whole last path segment count, so a LordGearForgeByGold request
    /// is not taken for a LordGearForge one.
    /// </summary>
    private static bool Is(LoopbackRequest request, string packet) => request.Path.EndsWith("/" + packet, StringComparison.Ordinal);

    /// <summary>
    /// Only the named packet gets the chosen reply; other requests get NoReply. A word other than
    /// "ok" or "refused" means an error that asks for a retry.
    /// </summary>
    private void Answer(string packet, string reply) => _game.Server.Respond(request => LoopbackReply.Of(Is(request, packet)
        ? reply switch
        {
            "ok" => new MyGameDataReply(),
            "refused" => new MyGameDataReply { Error = true, Result = "NotEnough" },
            _ => new MyGameDataReply { Error = true, Retry = true },
        }
        : new NoReply()));

    // Plays the named command to its end and gives how it ended with the forge events told by then.
    private (bool Ok, string Told) Play(string command, params object?[] arguments)
    {
        _heard.Clear();
        _windows.Calls.Clear();
        bool? ok = null;
        // Play needs the command type at compile time, hence a switch on the name. A name not
        // listed plays the speed-up.
        Command? played = command switch
        {
            nameof(LordGearForge) => CommandSystem.Instance!.Play<LordGearForge>(arguments),
            nameof(LordGearForgeByGold) => CommandSystem.Instance!.Play<LordGearForgeByGold>(arguments),
            nameof(LordGearForgeImmediately) => CommandSystem.Instance!.Play<LordGearForgeImmediately>(arguments),
            nameof(LordGearForgeByGoldImmediately) => CommandSystem.Instance!.Play<LordGearForgeByGoldImmediately>(arguments),
            nameof(LordGearForgeFinish) => CommandSystem.Instance!.Play<LordGearForgeFinish>(arguments),
            nameof(LordGearForgeComplete) => CommandSystem.Instance!.Play<LordGearForgeComplete>(arguments),
            _ => CommandSystem.Instance!.Play<LordGearForgeAccelerate>(arguments),
        };
        // The handlers are attached once Play has returned, so the command must end on a later
        // frame; an end inside Play would go unseen and the wait below would fail.
        played!.OnOk += _ => ok = true;
        played.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null));
        return (ok!.Value, string.Join(",", _heard));
    }
}
