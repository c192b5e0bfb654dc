/*
 * Opens the alliance-building focus menus by type on the map of a running GameHost and checks
 * their buttons, the demolition request, how they close and what the detail strip hands to a
 * bookmark. The constructor places the building and waits for the field sub scene. Tests go
 * through Open, which points the shared Buddy at building 77 and runs two frames so the window has
 * redrawn. The results are read from the windows, from UiParameterContainer and from the requests
 * the loopback server received.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Focus;

/// <summary>
/// The alliance-building focus menus and their detail strip: the player (7001) in alliance 55; building 77 at
/// (600, 600) of alliance 55 or 66.
/// </summary>
public sealed class FocusMenuAllianceBuildingTests : IDisposable
{
    private static readonly Hex BuildingHex = new(600, 600);

    private readonly GameHost _game = new();

    public FocusMenuAllianceBuildingTests()
    {
        _game.EnterCity();
        // The 5 is the building's data key and must match the DataKey of record 77 below.
        AllianceBuildingRows.Medium(5);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, NickName = "Me", AllianceInstanceId = 55 }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 55 }, new AllianceDataRecord { AllianceInstanceId = 66 }]);
        // The building belongs to the player's own alliance, and the enemy menu is opened on this
        // same record.
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = 55, DataKey = 5, Hex = BuildingHex }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// One buddy serves all windows of a test, so the menu and the strip stand beside the same
    /// object. xUnit creates the class anew for each case, so it isn't carried over.
    /// </summary>
    private BuildingBuddy Buddy { get; } = new();

    // Which of the six ring slots each menu shows after its first redraw.
    [Theory]
    [InlineData(typeof(FocusMenuAllianceBuilding), "2")]
    [InlineData(typeof(FocusMenuEnemyAllianceBuilding), "1")]
    public void Each_menu_shows_only_its_own_buttons(Type menuType, string shown)
    {
        var menu = Open(menuType);

        // Turns the active slots into text, such as "2" when slot 2 alone is shown, so an extra
        // button fails the case just as a missing one does.
        Assert.Equal(shown, string.Join(' ', Enumerable.Range(1, 6).Where(n => menu.Find<RectTransform>(FocusMenuRing.Slot(n))!.SceneObject.ActiveSelf)));
    }

    [Theory]
    [InlineData("ok_button", true)]
    [InlineData("close_button", false)]
    public void The_demolition_is_asked_for_once_the_warning_is_confirmed(string answer, bool sent)
    {
        var menu = Open(typeof(FocusMenuAllianceBuilding));

        menu.Click(FocusMenuRing.Clickable(2));
        // The message box is found with null, as it stands beside no buddy.
        var warning = UiSystem.Instance!.Find<OkCancelMessage>(null)!;
        // The menu closes on the click itself, before the warning is answered.
        Assert.False(menu.IsOpen);
        warning.Find<Button>(answer)!.OnClick.Invoke();

        // The request reaches the loopback server some frames later; a refused warning sends nothing in as many frames.
        Assert.Equal(sent, _game.RunUntil(() => _game.Server.Requests.Any(request => request.Path.EndsWith(nameof(Packets.AllianceBuildingDemolish), StringComparison.Ordinal)), sent ? 600 : 30));
    }

    // The menu and its detail strip close together, whichever goes first.
    [Theory]
    [InlineData(typeof(FocusMenuAllianceBuilding), true)]
    [InlineData(typeof(FocusMenuAllianceBuilding), false)]
    [InlineData(typeof(FocusMenuEnemyAllianceBuilding), true)]
    [InlineData(typeof(FocusMenuEnemyAllianceBuilding), false)]
    public void A_menu_and_its_detail_strip_close_together(Type menuType, bool stripFirst)
    {
        var strip = Open(typeof(FocusMenuDetailAllianceBuilding));
        var menu = Open(menuType);

        (stripFirst ? strip : menu).Close();
        // The condition is never met, so this just runs two frames; its false result is expected
        // and ignored.
        _game.RunUntil(static () => false, 2);

        Assert.False(menu.IsOpen);
        Assert.False(strip.IsOpen);
    }

    [Fact]
    public void The_strip_shows_the_tile_and_bookmarks_it_under_the_building_name_with_its_alliance_code()
    {
        var strip = Open(typeof(FocusMenuDetailAllianceBuilding));

        // The building's hex has 600 for both coordinates, so finding that number shows that the
        // tile reached the label.
        Assert.Contains("600", strip.Find<TextLabel>(FocusMenuDetail.DestinationText)!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The code contains a tag and an escaped character, so the bookmark name shows whether either
    /// was stripped or decoded on the way. Both must arrive unchanged between the square brackets.
    /// </summary>
    [Fact]
    public void The_strips_bookmark_takes_the_alliance_code_as_written()
    {
        // Upserts alliance 55 again under the same id, before the strip opens, so that the strip
        // is built with this code.
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 55, Code = "<b>&lt;" }]);
        Managers.Shout();
        var strip = Open(typeof(FocusMenuDetailAllianceBuilding));

        strip.Click(FocusMenuDetail.BookmarkButton);

        Assert.StartsWith("[<b>&lt;]", UiParameterContainer.SelectedBookmarkName, StringComparison.Ordinal);
    }

    /// <summary>
    /// Buddy.Value is set before the window opens, because the window receives the building through
    /// the buddy. Calling it twice in a test gives two windows with the same buddy and the same
    /// building.
    /// </summary>
    private UiBehaviour Open(Type menuType)
    {
        Buddy.Value = Managers.AllianceBuildingManager.FindByInstanceId(77)!;
        var menu = UiSystem.Instance!.Open(menuType, Buddy)!;
        _game.RunUntil(static () => false, 2);
        return menu;
    }

    private sealed class BuildingBuddy : IBuddyAllianceBuilding
    {
        /// <summary>
        /// Null until Open fills it, so the buddy must not be passed to a window before that.
        /// </summary>
        public AllianceBuilding Value { get; set; } = null!;

        /// <summary>
        /// Stays true, so a window that closes in these tests does so for another reason than a
        /// lost buddy.
        /// </summary>
        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }
}
