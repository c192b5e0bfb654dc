/*
 * Drives the preset model, the switch command and the profile window through one in-process game.
 * xUnit builds the class anew for every case, so the constructor always starts from a signed-in
 * city and a lord wearing slot 0. A test then arranges records with Hold, sets the server's
 * answers with Answer where a request matters, and opens the window with OpenProfile. Record
 * changes go in by Upsert and are published by Shout before anything is asserted. Waiting is done
 * by running the host, since replies and windows need it to advance.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear;

/// <summary>
/// The lord's gear presets against a loopback server whose reply the test writes: the slots the player's preset
/// records open, the switch command, the profile's toggles and locks, and the notice of a locked slot. The host loads
/// no texts, so a notice reads as its key.
/// </summary>
public sealed class GearPresetTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const string Changed = "message " + UserLordGearPresetChange.ChangedKey;
    private const string Failed = "message " + UserLordGearPresetChange.FailedKey;

    /// <summary>
    /// Must exist before the constructor body runs: the static accessors below reach the managers
    /// and the user through the game it starts.
    /// </summary>
    private readonly GameHost _game = new();
    /// <summary>
    /// Records window calls as text. It takes effect only in the switch test, which installs it as
    /// the current windows.
    /// </summary>
    private readonly RecordingWindows _windows = new();

    public GearPresetTests()
    {
        // Comes first because the records that follow are merged into the managers of the running
        // game.
        _game.EnterCity();
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me, LordGearPresetIndex = 0 }]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static UserLordGearPresetCenter Presets => My.User!.LordGearPresetCenter;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Open slots are counted from records, while switching also excludes the worn slot. With 3
    /// records and slot 2 worn, slots 0 and 1 can be chosen and 2 cannot; with 1 record and slot 0
    /// worn, nothing can.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, new[] { false, false, false })]
    [InlineData(2, 0, 2, new[] { false, true, false })]
    [InlineData(3, 0, 3, new[] { false, true, true })]
    [InlineData(3, 2, 3, new[] { true, true, false })]
    public void TheOpenSlots_AreThePlayersPresetRecords_AndOnlyAnOpenOtherSlotCanBeWorn(int records, int worn, int open, bool[] switchable)
    {
        Hold(records, worn);
        // Another player's record for slot 2. If the owner were not checked, the one-record case
        // would count two open slots instead of one.
        Managers.LordGearPresetManager.Upsert([new LordGearPresetDataRecord { InstanceId = 99, UserInstanceId = Me + 1, PresetIndex = 2 }]);
        Managers.Shout();

        Assert.Equal(open, Presets.OpendSlotCount);
        Assert.Equal(worn, Presets.ActivatedPreset!.Record.PresetIndex);
        Assert.Equal(switchable, Enumerable.Range(0, 3).Select(slot => Presets.CanSwitchTo(slot)));
    }

    /// <summary>
    /// Deletion here is a flag on a record that stays. Hold(2, 0) makes ids 200 and 201; marking
    /// 201 deleted still leaves two slots open, and the manager still finds it.
    /// </summary>
    [Fact]
    public void ADeletedRecord_KeepsItsPresetAndItsSlotOpen()
    {
        Hold(2, 0);
        Managers.LordGearPresetManager.Upsert([new LordGearPresetDataRecord { InstanceId = 201, UserInstanceId = Me, PresetIndex = 1, Deleted = true }]);
        Managers.Shout();

        Assert.Equal(2, Presets.OpendSlotCount);
        Assert.True(Managers.LordGearPresetManager.FindByInstanceId(201)!.Record.Deleted);
    }

    /// <summary>
    /// The lord names slot 2 while a record exists for slot 0 alone. The lookup must give null
    /// instead of falling back to slot 0, and the second read must not add a second log line.
    /// </summary>
    [Fact]
    public void AWornSlotWithoutItsRecord_GivesNoPreset_WrittenDownOnce()
    {
        Hold(1, 2);

        Assert.Null(Presets.ActivatedPreset);
        Assert.Null(Presets.ActivatedPreset);
        Assert.Single(_game.LinesOf($"{Me}:{nameof(UserLordGearPresetCenter)}"), line => line.Contains("NO ACTIVE LORD GEAR PRESET 2.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three outcomes of one command: success ends in OnOk with the changed notice, refusal ends in
    /// OnCancel with the failed notice, and a retry reply ends in OnCancel with no notice of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("ok", true, Changed)]
    [InlineData("refused", false, Failed)]
    [InlineData("retry", false, null)]
    public void TheSwitch_SendsTheSlot_AndTellsHowItWent(string reply, bool ok, string? message)
    {
        Answer(reply);
        // Installed before the command is played, so that a notice raised while the reply is
        // handled lands in the recorder.
        ClientWindows.Current = _windows;
        var command = CommandSystem.Instance!.Play<UserLordGearPresetChange>(1)!;
        // Null means still running. The wait below ends on either outcome, so a wrong one fails
        // the comparison rather than the wait.
        bool? ended = null;
        command.OnOk += _ => ended = true;
        command.OnCancel += _ => ended = false;

        Assert.True(_game.RunUntil(() => ended is not null));

        Assert.Equal(ok, ended);
        Assert.Equal(1, ((LordGearPresetChange)Assert.Single(_game.Server.Requests, IsSwitch).Packet!).LordGearPresetIndex);
        // Other window calls are filtered out, so the comparison covers notices alone: exactly
        // one, or none for a retry.
        Assert.Equal(message is null ? [] : [message], _windows.Calls.Where(static c => c.StartsWith("message ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Slot 0 is left out of the lock check, as the first record opens it. With 2 records the lock
    /// of slot 1 is hidden and that of slot 2 is shown.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, true })]
    [InlineData(2, new[] { false, true })]
    [InlineData(3, new[] { false, false })]
    public void TheProfile_LocksTheSlotsNotYetOpen(int records, bool[] locked)
    {
        Hold(records, 0);

        var profile = OpenProfile();

        Assert.Equal(locked, new[] { 1, 2 }.Select(slot => profile.Find<Button>(LordProfile.PresetLock(slot))!.SceneObject.ActiveInHierarchy));
        Assert.True(profile.Find<Toggle>(LordProfile.PresetToggle(0))!.IsOn);
    }

    /// <summary>
    /// With two records and slot 0 worn, slot 0 sends nothing because it is worn, slot 2 because it
    /// is closed, and slot 1 sends one request.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void APresetToggle_SwitchesOnlyToAnOpenSlotOtherThanTheWornOne(int slot, int sent)
    {
        Hold(2, 0);
        Answer("ok");
        var profile = OpenProfile();

        profile.Find<Toggle>(LordProfile.PresetToggle(slot))!.IsOn = true;
        // The condition never holds, so the run uses its whole limit. That gives an unwanted
        // request time to reach the server before the count is taken.
        _game.RunUntil(static () => false, 10);

        Assert.Equal(sent, _game.Server.Requests.Count(IsSwitch));
    }

    /// <summary>
    /// The level depends on how many slots are open, not on which lock was clicked: one open slot
    /// gives 5, two give 12, and with all three open the answer stays 12.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 12)]
    [InlineData(3, 12)]
    public void ALockedSlotsNotice_NamesTheVipLevelThatOpensTheNextSlot(int records, int vip)
    {
        Hold(records, 0);
        var profile = OpenProfile();

        profile.Click(LordProfile.PresetLock(2));
        _game.RunUntil(static () => false, 5);

        Assert.Contains(UiSystem.Instance!.All, static w => w is LordGearPresetNoticePopup { IsOpen: true });
        Assert.Equal(vip, LordGearPresetNoticePopup.RequiredVipLevel(Presets.OpendSlotCount));
    }

    /// <summary>
    /// Three parts cover three states: a worn head piece shows its slot, an unworn armor piece
    /// shows the add mark, and a ring that is not held shows neither.
    /// </summary>
    [Fact]
    public void TheProfilesGearSlots_ShowTheWornPiece_OrTheAddMarkWhereAnUnwornPieceOfThePartIsHeld()
    {
        // The part comes from the data row, which a record names by Key, so the rows go in before
        // the records.
        TableRows.Import(DataManager.Instance!.DataCaches.LordGear,
            TableRows.Row<LordGearData>(1, "<Part>Head</Part>"), TableRows.Row<LordGearData>(2, "<Part>Armor</Part>"));
        Managers.LordGearManager.Upsert([
            new LordGearDataRecord { InstanceId = 51, UserInstanceId = Me, Key = 1, Equipped = true },
            new LordGearDataRecord { InstanceId = 52, UserInstanceId = Me, Key = 2 },
            new LordGearDataRecord { InstanceId = 53, UserInstanceId = Me + 1, Key = 1, Equipped = true },
        ]);
        Managers.Shout();

        var profile = OpenProfile();

        // A missing object and an inactive one both read as not shown.
        bool Shown(string name) => profile.Find(name) is { ActiveSelf: true };
        Assert.Equal(
            [(true, false), (false, true), (false, false)],
            new[] { LordGearPartType.Head, LordGearPartType.Armor, LordGearPartType.Ring }.Select(part => (Shown(LordProfile.GearSlot(part)), Shown(LordProfile.GearAddIcon(part)))));
    }

    /// <summary>
    /// The two cases sit on either side of the cost of 5: holding 4 shows no dot, holding 5 does.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void AWornPiecesSlot_ShowsItsGemsAndClosedSlots_AndADotWhileItsNextLevelsMaterialsAreHeld(long held, bool dot)
    {
        // The helm opens one triangle slot, holding a gem; its step to +1 asks 5 of item 7.
        TableRows.Import(DataManager.Instance!.DataCaches.LordGear,
            TableRows.Row<LordGearData>(1, "<Part>Head</Part><MaxEnhancedLevel>5</MaxEnhancedLevel><EnhancedCostGroupId>3</EnhancedCostGroupId><GemSlotShape1>Triangle</GemSlotShape1><GemSlotShape2>Blocked</GemSlotShape2><GemSlotShape3>Blocked</GemSlotShape3>"));
        // Reached through the helm's cost group 3. The piece is at level 0, so its next step is
        // the row with target level 1.
        TableRows.Import(DataManager.Instance!.DataCaches.LordGearEnhanceRecipe,
            TableRows.Row<LordGearEnhanceRecipeData>(30, "<GroupId>3</GroupId><TargetLevel>1</TargetLevel><MaterialKeys><long>7</long></MaterialKeys><MaterialAmounts><int>5</int></MaterialAmounts>"));
        TableRows.Import(DataManager.Instance!.DataCaches.Stackable, TableRows.Row<StackableData>(7, string.Empty));
        TableRows.Import(DataManager.Instance!.DataCaches.Gem, TableRows.Row<GemData>(9, "<Type>Triangle</Type>"));
        Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 51, UserInstanceId = Me, Key = 1, Equipped = true }]);
        // Tied to the helm by its gear id 51 and placed in the first slot, the one the row leaves
        // open.
        Managers.GemManager.Upsert([new GemDataRecord { InstanceId = 61, UserInstanceId = Me, DataKey = 9, LordGearInstanceId = 51, SlotIndex = 0 }]);
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 71, UserInstanceId = Me, Key = 7, Quantity = held }]);
        Managers.Shout();

        var profile = OpenProfile();

        bool Shown(string name) => profile.Find(name) is { ActiveSelf: true };
        Assert.Equal(dot, Shown(LordProfile.GearRedDot(LordGearPartType.Head)));
        Assert.Equal([(true, false), (false, true), (false, true)],
            Enumerable.Range(0, 3).Select(slot => (Shown(LordProfile.GearGemSlot(LordGearPartType.Head, slot)), Shown(LordProfile.GearGemLocked(LordGearPartType.Head, slot)))));
        // No ring is worn, so there is no row to open a slot and all three show as locked.
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(Shown(LordProfile.GearGemLocked(LordGearPartType.Ring, slot))));
    }

    /// <summary>
    /// The leading slash makes the whole last path segment match, so a longer packet name with the
    /// same ending is not counted.
    /// </summary>
    private static bool IsSwitch(LoopbackRequest request) => request.Path.EndsWith("/" + nameof(LordGearPresetChange), StringComparison.Ordinal);

    /// <summary>
    /// Opens slots 0 to records - 1 under ids 200 and up, then points the lord at the worn slot.
    /// The worn slot is not checked against the records, which lets a test wear one that has none.
    /// </summary>
    private static void Hold(int records, int worn)
    {
        Managers.LordGearPresetManager.Upsert([.. Enumerable.Range(0, records).Select(static slot => new LordGearPresetDataRecord { InstanceId = 200 + slot, UserInstanceId = Me, PresetIndex = slot })]);
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 3, UserInstanceId = Me, LordGearPresetIndex = worn }]);
        Managers.Shout();
    }

    /// <summary>
    /// The reply is chosen per request: a switch gets the scripted answer, anything else an empty
    /// one. Text other than "ok" and "refused" falls through to the retry reply.
    /// </summary>
    private void Answer(string reply) => _game.Server.Respond(request => LoopbackReply.Of(IsSwitch(request)
        ? reply switch
        {
            "ok" => new MyGameDataReply(),
            "refused" => new MyGameDataReply { Error = true, Result = "NotOpenedLordGearPreset" },
            _ => new MyGameDataReply { Error = true, Retry = true },
        }
        : new NoReply()));

    /// <summary>
    /// Runs the host for a short fixed span after opening, so the window is read after it has had
    /// time to fill itself. Call it once the records are in place.
    /// </summary>
    private LordProfile OpenProfile()
    {
        var profile = UiSystem.Instance!.Open<LordProfile>()!;
        _game.RunUntil(static () => false, 5);
        return profile;
    }
}
