/*
 * Tests the closed slot groups of the city, from the icons and popup that stand for them to the
 * request that opens them and the removal of their objects. The constructor imports one locked and
 * one spoiled group, rebuilds their managers from those rows, and lets the two root behaviours
 * place the objects. The tests then change the hall, the items or the group records, step or
 * settle the city, and read the windows, the sent packets and the static fields of
 * UiParameterContainer. Those static fields outlive a test, so tests that compare them set them
 * first.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Packets = Varnis.Packets;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>
/// The city's closed slot groups against a loopback server: a locked group needing a level-2 hall (72) and a spoiled
/// group (74) whose opening takes 2 of item 880.
/// </summary>
public sealed class SlotGroupWindowsTests : IDisposable
{
    private const long Item = 880;

    private readonly MovableWindowsHost _host = new();

    /// <summary>
    /// The order matters: the rows come first, then the managers are reset and built from them, and
    /// only then can the roots create objects from the managers' lists. The host is a field
    /// initializer, so it already exists when this body runs. The closing steps let the queued
    /// objects be made before a test looks for them.
    /// </summary>
    public SlotGroupWindowsTests()
    {
        TableRows.Import(
            CityWindowsHost.Tables.MovableBuildingSlotGroup,
            TableRows.Row<MovableBuildingSlotGroupData>(72, "<SlotGroupType>LockedGroup1</SlotGroupType><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>2</RequiredBuildingLevel>"),
            TableRows.Row<MovableBuildingSlotGroupData>(74, "<SlotGroupType>SpoiledGroup1</SlotGroupType>"));
        // Opening the first spoiled group takes 2 of item 880; the popup test relies on that 2 as
        // its needed quantity.
        TableRows.Import(CityWindowsHost.Tables.SpoiledSlotOpen, TableRows.Row<SpoiledSlotOpenData>(1, $"<Count>1</Count><RequiredStackableKey>{Item}</RequiredStackableKey><RequiredStackableQuantity>2</RequiredStackableQuantity>"));
        TableRows.Import(CityWindowsHost.Tables.Stackable, TableRows.Row<StackableData>(Item, "<DisplayName>$item_880</DisplayName>"));
        foreach (var manager in new IRecordManager[] { Locked, Spoiled })
        {
            manager.Reset();
            manager.Initialize(null);
        }

        Locked.Build();
        Spoiled.Build();
        LockedRoot.Create(Locked.All);
        SpoiledRoot.Create(Spoiled.All);
        _host.City.Step(2);
    }

    private MovableBuildingLockedGroupManager Locked => _host.Managers.MovableBuildingLockedGroupManager;

    private MovableBuildingSpoiledGroupManager Spoiled => _host.Managers.MovableBuildingSpoiledGroupManager;

    private static MovableBuildingLockedGroupRootBehaviour LockedRoot => SceneObject.FindFirstOfType<MovableBuildingLockedGroupRootBehaviour>(includeInactive: true)!;

    private static MovableBuildingSpoiledGroupRootBehaviour SpoiledRoot => SceneObject.FindFirstOfType<MovableBuildingSpoiledGroupRootBehaviour>(includeInactive: true)!;

    /// <summary>
    /// The object is looked up anew at each use, so after a removal and a new creation it gives the
    /// new one. Single throws while no locked group object exists, so a test that expects the
    /// object to vanish has to keep a reference beforehand.
    /// </summary>
    private static MovableBuildingLockedGroupBehaviour LockedObject => SceneObject.FindAllOfType<MovableBuildingLockedGroupBehaviour>(includeInactive: true).Single();

    public void Dispose() => _host.Dispose();


    [Theory]
    [InlineData(1, nameof(LockedGroupLockIcon))]
    [InlineData(2, nameof(LockedGroupUnLockEnableIcon))]
    public void ALockedGroup_ShowsWhatItWaitsFor_OrThatItCanBeOpened(int hall, string icon)
    {
        _host.City.Level(BuildingLevelType.Hall, hall);
        // The icon is refreshed by hand after the hall changes, and the step lets the icon window
        // open or close.
        LockedObject.UpdateUiState();
        _host.City.Step();

        // The type pattern binds as a whole, so a window of either icon type counts only while
        // open. Comparing with a one-item list also proves that the other icon is not shown beside
        // it.
        Assert.Equal([icon], _host.City.Windows.All.Where(static w => w.IsOpen && w is LockedGroupLockIcon or LockedGroupUnLockEnableIcon).Select(static w => w.GetType().Name));
    }

    [Fact]
    public void ALockedGroupsLockIcon_ShowsTheLockPicture()
    {
        // Hall level 1 is below the required 2, so the lock icon is the one on show.
        _host.City.Level(BuildingLevelType.Hall, 1);
        LockedObject.UpdateUiState();
        _host.City.Step();

        var icon = _host.City.Windows.All.OfType<LockedGroupLockIcon>().Single(static w => w.IsOpen);
        // Only the end of the path is compared, so the folder in front of the picture's name does
        // not matter.
        Assert.EndsWith(BuildingLockIcon.LockPicture, icon.Find<Image>(BuildingLockIcon.LockImage)!.SpritePath);
    }

    public static TheoryData<string, bool, bool> Openings => new()
    {
        // group, refused by the server: the kind's unlocking flag afterwards
        { "locked", false, true },
        { "locked", true, false },
        { "spoiled", false, true },
        { "spoiled", true, false },
    };

    /// <summary>
    /// The flag is set by the request and is still set after an agreed reply, because it is the
    /// later unlock that clears it. A refused request brings no unlock, so the flag has to be taken
    /// back at the reply.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void AnOpeningRequest_KeepsItsFlagUntilTheUnlock_ButARefusalTakesItBack(string kind, bool refused, bool flagged)
    {
        UiParameterContainer.LockedGroupUnlocking = false;
        UiParameterContainer.SpoiledGroupUnlocking = false;
        if (refused)
        {
            _host.City.Game.Server.Respond(static _ => LoopbackReply.Of(new Packets.NoReply { Error = true }));
        }

        object group = kind == "locked" ? Locked.FindByDataKey(72)! : Spoiled.FindByDataKey(74)!;
        CommandSystem.Instance!.ForcedPlay<SlotGroupOpen>(group);
        _host.City.Settle();

        Assert.Equal(flagged, kind == "locked" ? UiParameterContainer.LockedGroupUnlocking : UiParameterContainer.SpoiledGroupUnlocking);
        // Both packet types are collected and Single allows one in total, so a locked group that
        // also sent the item request would fail here.
        var sent = _host.City.Sent(nameof(Packets.MovableBuildingSlotGroupOpenByBuilding), nameof(Packets.MovableBuildingSlotGroupOpenByStackable)).Single();
        Assert.Equal(kind == "locked" ? 72 : 74, sent switch
        {
            Packets.MovableBuildingSlotGroupOpenByBuilding building => building.MovableBuildingSlotGroupDataKey,
            Packets.MovableBuildingSlotGroupOpenByStackable stackable => stackable.MovableBuildingSlotGroupDataKey,
            _ => 0,
        });
    }

    /// <summary>
    /// An empty expected name means that no request may be sent, which is the case for hall level 1
    /// against the required 2.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, nameof(Packets.MovableBuildingSlotGroupOpenByBuilding))]
    public void ChoosingALockedGroup_AsksForItsOpeningOnlyWhenItsRequirementIsMet(int hall, string sent)
    {
        _host.City.Level(BuildingLevelType.Hall, hall);
        UiParameterContainer.LocaleStringKey = string.Empty;

        LobbyObjectSelectionHelper.FocusTo(LockedObject.BuildingInLobby, select: true);
        _host.City.Settle();

        Assert.Equal(sent.Length == 0 ? [] : [sent], _host.City.Sent(nameof(Packets.MovableBuildingSlotGroupOpenByBuilding)).Select(static p => p.GetType().Name));
        // The requirement text has to appear exactly when nothing was sent, so this also fails if
        // the notice is shown beside a request.
        Assert.Equal(sent.Length == 0, UiParameterContainer.LocaleStringKey == LockedGroupLockIcon.RequirementText(Locked.FindByDataKey(72)!, MovableBuildingLockedGroupBehaviour.SlotLockKey));
    }

    [Fact]
    public void TheCamera_GlidesToAFocusedClosedGroup_AndKeepsItAsTheWayBack_UntilTheFocusLeaves()
    {
        _host.City.Level(BuildingLevelType.Hall, 1);
        var group = LockedObject;

        LobbyObjectSelectionHelper.FocusTo(group.BuildingInLobby, select: false);
        // The camera needs several frames to arrive, and the way-out path is checked only after
        // the glide.
        _host.City.Step(30);

        Assert.Equal((true, group.SceneObject.Name + "_focus_out"), (group.Focus, UiParameterContainer.Path));
        Assert.Same(group.SceneObject, UiParameterContainer.SceneObject);
        LobbyObjectSelectionHelper.UnfocusLastFocused();
        Assert.False(group.Focus);
    }

    [Fact]
    public void FocusingAReadyLockedGroupWithoutSelecting_AsksNothing_AndTheNextFocusUnfocusesIt()
    {
        // The requirement is met on purpose: selecting this group would send the opening request,
        // so the empty list below shows that focus alone does not.
        _host.City.Level(BuildingLevelType.Hall, 2);
        var group = LockedObject.BuildingInLobby!;
        var unfocused = 0;
        group.OnUnfocus += _ => unfocused++;

        LobbyObjectSelectionHelper.FocusTo(group, select: false);
        _host.City.Settle();
        // Focusing the same group again first unfocuses it, so the handler runs once in all. The
        // first focus adds nothing to the count.
        LobbyObjectSelectionHelper.FocusTo(group, select: false);

        Assert.Empty(_host.City.Sent(nameof(Packets.MovableBuildingSlotGroupOpenByBuilding)));
        Assert.Equal(1, unfocused);
    }

    /// <summary>
    /// With 2 held of 2 needed, the count has the ordinary colour and the button confirms. With 1
    /// held, the colour changes, the button offers a purchase, and a click brings a message and no
    /// packet.
    /// </summary>
    [Theory]
    [InlineData(2, "<#F0EDE3FF>2</color>", SpoiledGroupUnlockPopup.ConfirmKey, false, nameof(Packets.MovableBuildingSlotGroupOpenByStackable))]
    [InlineData(1, "<#FF4A3DFF>1</color>", SpoiledGroupUnlockPopup.PurchaseKey, true, "")]
    public void TheSpoiledGroupsPopup_OpensTheGroupWithEnoughItems_AndOtherwiseOffersTheShop(long held, string heldShown, string button, bool lacked, string sent)
    {
        // The items are stored and published before the group is selected, so the popup finds the
        // held quantity when it opens.
        _host.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 9300, Key = Item, Quantity = held, UserInstanceId = CityWindowsHost.Me }]);
        _host.City.Publish();
        LobbyObjectSelectionHelper.FocusTo(SceneObject.FindAllOfType<MovableBuildingSpoiledGroupBehaviour>(includeInactive: true).Single().BuildingInLobby, select: true);
        _host.City.Step(30);
        var popup = _host.City.Windows.All.OfType<SpoiledGroupUnlockPopup>().Single(static w => w.IsOpen);

        Assert.Equal(LocaleStringSystem.Text(button), popup.Find<TextLabel>(SpoiledGroupUnlockPopup.BuyText)!.Text);
        Assert.Equal((heldShown, "2"), (popup.Find<TextLabel>(SpoiledGroupUnlockPopup.HeldText)!.Text, popup.Find<TextLabel>(SpoiledGroupUnlockPopup.NeedText)!.Text));
        popup.Click(SpoiledGroupUnlockPopup.BuyButton);
        _host.City.Settle();

        Assert.Equal(sent.Length == 0 ? [] : [sent], _host.City.Sent(nameof(Packets.MovableBuildingSlotGroupOpenByStackable)).Select(static p => p.GetType().Name));
        Assert.Equal(lacked, _host.City.Windows.IsVisible<OkMessage>());
    }

    /// <summary>
    /// The names are the slot group types in lower case. Only LockedGroup1 and SpoiledGroup1 have
    /// rows in the imported data, so the plot of lockedgroup2 stays hidden.
    /// </summary>
    [Theory]
    [InlineData("lockedgroup1", true)]
    [InlineData("spoiledgroup1", true)]
    [InlineData("lockedgroup2", false)]
    public void APlaceholdersPlot_ShowsOnlyWhereAGroupOfTheDataStands(string placeholder, bool shown)
    {
        Assert.Equal(shown, SlotGroupPlaceholders.Find(placeholder)!.ActiveSelf);
    }

    [Fact]
    public void TheRoots_StandEachClosedGroupOnItsPlaceholder_OnceHoweverOftenItIsQueued()
    {
        // Both groups are taken away first, and the step lets their objects go, so that the
        // objects found later come from the new creation.
        LockedRoot.Remove(LockedObject);
        SpoiledRoot.Unlock(SpoiledRoot.Values[0]);
        _host.City.Step();

        LockedRoot.Create(Locked.All);
        // The same list is queued twice before any frame runs; the count of 1 below shows that the
        // second request adds no duplicate.
        LockedRoot.Create(Locked.All);
        SpoiledRoot.Create(Spoiled.All);
        _host.City.Step(2);

        Assert.Equal((1, 1), (LockedRoot.Values.Count, SpoiledRoot.Values.Count));
        Assert.Equal(SlotGroupPlaceholders.GetPosition("lockedgroup1"), LockedObject.SceneObject.Position);
        Assert.False(LockedRoot.Creating);
    }

    /// <summary>
    /// With client key 0, the opened group loses its object and placeholder, whether the object
    /// already stood or was still to be made. With key 5 the server's record alone does not remove
    /// them, so both stay.
    /// </summary>
    [Theory]
    // the open group's client-side key, whether it opens before its object is made: object kept, placeholder kept
    [InlineData(0, false, false, false)]
    [InlineData(5, false, true, true)]
    [InlineData(0, true, false, false)]
    public void AnOpenLockedGroup_LosesItsObjectAndPlaceholder_UnlessAClientKeyOpensIt(long clientOpenKey, bool openBeforeMade, bool kept, bool placeholderKept)
    {
        // This changes the imported row itself. The constructor imports the rows again for each
        // case, so the key does not carry over.
        Locked.FindByDataKey(72)!.Data.ClientOpenKey = clientOpenKey;
        if (openBeforeMade)
        {
            LockedRoot.Remove(LockedObject);
            _host.City.Step();
        }

        // A group counts as open once a record with its data key, here 72, exists for the player.
        _host.Managers.MovableBuildingSlotGroupManager.Upsert([new MovableBuildingSlotGroupDataRecord { InstanceId = 9401, Key = 72, UserInstanceId = CityWindowsHost.Me }]);
        _host.City.Publish();
        if (openBeforeMade)
        {
            // The creation is asked for only after the group is open, so it has to skip the group
            // and clear its placeholder as well.
            LockedRoot.Create(Locked.All);
        }

        _host.City.Step(2);

        Assert.Equal(kept, SceneObject.FindAllOfType<MovableBuildingLockedGroupBehaviour>(includeInactive: true).Count == 1);
        Assert.Equal(placeholderKept, SlotGroupPlaceholders.Find("lockedgroup1") is not null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AGroupsUnlock_TellsThePlayer_OnlyWhenAnOpeningWasAskedFor(bool asked, bool told)
    {
        UiParameterContainer.LockedGroupUnlocking = asked;
        UiParameterContainer.LocaleStringKey = string.Empty;
        // The reference is taken before the unlock, since the lookup would throw once the object
        // is gone.
        var placed = LockedObject;

        _host.Managers.MovableBuildingSlotGroupManager.Upsert([new MovableBuildingSlotGroupDataRecord { InstanceId = 9400, Key = 72, UserInstanceId = CityWindowsHost.Me }]);
        _host.City.Publish();
        _host.City.Step(2);

        // The notice depends on the flag set by an opening request. Without it the group still
        // opens and its object goes, but nothing is told. In both cases the flag is down
        // afterwards, so a later unlock is not announced by mistake.
        Assert.Equal(told, UiParameterContainer.LocaleStringKey == MovableBuildingLockedGroupBehaviour.SlotUnlockKey);
        Assert.False(UiParameterContainer.LockedGroupUnlocking);
        Assert.False(placed.IsAlive(), "the open group's object goes away");
    }
}
