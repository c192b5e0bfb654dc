/*
 * Checks which buttons the altar of blood's focus menu shows, and where its garrison button leads,
 * on the map of a running GameHost. The constructor sets up what the cases share: table rows,
 * users, alliances and the player's castle. The altar itself is added by Open, since its owner
 * differs between cases, and events and marches are upserted before that call so that one Shout
 * covers them all.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Focus;

/// <summary>
/// The altar of blood's focus menu: the player (7001) and an ally (7002) in alliance 55, an enemy (7003) in alliance
/// 66; the altar stands at (600, 600) and belongs to alliance 55 unless a case gives it to 66.
/// </summary>
public sealed class FocusMenuAltarOfBloodTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long Enemy = 7003;
    /// <summary>
    /// Shared by the altar and the marches, which count as being at the altar because their hexes
    /// equal its own.
    /// </summary>
    private static readonly Hex AltarHex = new(600, 600);

    private readonly GameHost _game = new();

    public FocusMenuAltarOfBloodTests()
    {
        _game.EnterCity();
        // Only an event kind the table knows counts as held.
        TableRows.Import(DataManager.Instance!.DataCaches.AllianceEvent, TableRows.Row<AllianceEventData>(FocusMenuAltarOfBlood.StationingEventKey, string.Empty));
        // The data key must be the one Open gives to building 77.
        AllianceBuildingRows.Medium(FocusMenuAltarOfBlood.AltarDataKey);
        Managers.UserManager.Upsert([User(Me, 55), User(Ally, 55), User(Enemy, 66)]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 55 }, new AllianceDataRecord { AllianceInstanceId = 66 }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(590, 590) }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    // A case: the altar's alliance, the alliance event keys alliance 55 holds, and the marches at the altar as
    // "owner:state" (M moving, D deploying). The buttons shown are those of slots 1 to 6: participation only where the
    // player may not march on the altar (his own alliance's, unless only others hold it).
    [Theory]
    [InlineData(55, "", "", "1 4")]
    [InlineData(55, "1", "", "1 2 4")]
    [InlineData(55, "2", "", "1 4")]
    [InlineData(55, "1", "7002:D", "1 2 4 5")]
    [InlineData(55, "", "7001:M", "1 4")]
    [InlineData(55, "", "7003:D", "1")]
    [InlineData(66, "1", "7003:D", "1 2")]
    [InlineData(66, "", "7002:D", "1 5")]
    public void The_garrison_participate_and_status_buttons_follow_the_event_the_target_check_and_the_friendly_marches(long owner, string events, string marches, string shown)
    {
        // One counter numbers events and marches alike: in the case "1" with "7002:D" the event
        // gets 90 and the march 91.
        var id = 90;
        // An empty string gives no records, thanks to RemoveEmptyEntries. The events go to
        // alliance 55 even where 66 owns the altar, so slot 2 in the case 66 with "1" shows that
        // the player's alliance counts, not the owner's.
        Managers.AllianceEventManager.Upsert([.. events.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(key => new AllianceEventDataRecord { InstanceId = id++, AllianceInstanceId = 55, DataKey = long.Parse(key, System.Globalization.CultureInfo.InvariantCulture) })]);
        // "7002:D" becomes a deploying march of user 7002; any letter other than D gives a moving
        // one. The end time an hour ahead keeps the march in its state while the case runs. Slot 5
        // appears for the ally's march but not for the enemy's or for the player's own moving one.
        Managers.HeroSquadManager.Upsert([.. marches.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(m => m.Split(':')).Select(m => new HeroSquadDataRecord
        {
            InstanceId = id++,
            UserInstanceId = long.Parse(m[0], System.Globalization.CultureInfo.InvariantCulture),
            HeroSquadPurpose = SchedulePlayPurposeType.AllianceBuildingVisit,
            HeroSquadState = m[1] == "D" ? HeroSquadStateType.Deploying : HeroSquadStateType.Moving,
            LastHex = AltarHex,
            TargetEventHex = AltarHex,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        })]);

        // Has to follow the upserts above, because the Shout inside Open comes after them and
        // before the menu is built.
        var menu = Open(owner);

        Assert.Equal(shown, string.Join(' ', Enumerable.Range(1, 6).Where(n => menu.Find<RectTransform>(FocusMenuRing.Slot(n))!.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void The_garrison_goes_through_the_stationing_entry_to_the_march_window_for_the_altar()
    {
        var menu = Open(55);
        // This static value may be left from earlier, so it is cleared to make the last check
        // prove that the click set it.
        UiParameterContainer.AllianceBuilding = null;

        menu.Click(FocusMenuRing.Clickable(2));

        Assert.False(menu.IsOpen);
        // The march window's data is not expected at once, so frames are run until the builder is
        // there. The null-conditional access lets the poll go on while nothing is set.
        Assert.True(_game.RunUntil(() => UiParameterContainer.HeroSqaudBuilderDisplayInfo?.iBuilder is CmdSendTroops));
        Assert.Equal(AltarHex, UiParameterContainer.HeroSqaudBuilderDisplayInfo!.Hex);
        Assert.Equal(77, UiParameterContainer.AllianceBuilding?.Record.InstanceId);
    }

    /// <summary>
    /// Adds or replaces building 77 with the given owner, then fetches it from the manager for the
    /// buddy. The two frames afterwards let the slots settle before a test reads them.
    /// </summary>
    private FocusMenuAltarOfBlood Open(long owner)
    {
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = owner, DataKey = FocusMenuAltarOfBlood.AltarDataKey, Hex = AltarHex }]);
        Managers.Shout();
        var menu = UiSystem.Instance!.Open<FocusMenuAltarOfBlood>(new AltarBuddy(Managers.AllianceBuildingManager.FindByInstanceId(77)!))!;
        _game.RunUntil(static () => false, 2);
        return menu;
    }

    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, NickName = "Lord " + id, AllianceInstanceId = alliance };

    /// <summary>
    /// Holds the altar passed at construction and stays valid, so the menu isn't closed on the
    /// buddy's account.
    /// </summary>
    private sealed class AltarBuddy(AllianceBuilding altar) : IBuddyAllianceBuilding
    {
        public AllianceBuilding Value => altar;

        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }
}
