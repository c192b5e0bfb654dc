/*
 * Takes one bookmark through its whole life with pointer taps on a booted game whose server holds
 * the demo seed. Setup goes from the city to the world map, because the location panel that opens
 * the bookmark list is looked up there. The test then saves, lists, edits and removes the
 * bookmark. After each tap it runs the game until the player's bookmark centre or the window shows
 * the result, so each step starts from a finished one.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Kingdom;

/// <summary>The seeded world's bookmark page used with the mouse: a tile is saved, listed from the location panel, edited and removed.</summary>
public sealed class BookmarksAgainstTheWorldTests : IAsyncLifetime
{
    private static readonly Hex Tile = new(321, 123);

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // Being in the city is not enough: the opening cover must be gone too before the button is
        // tapped. A missing UiSystem gives null, which is not false, so the wait goes on.
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Window<LocationPanel>() is not null), "the map has no location panel");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_saved_tile_is_listed_edited_and_removed_through_the_world()
    {
        _game.Enter();
        My.User!.BookmarkCenter.OpenUi(Tile, "Quarry");
        Assert.True(_game.RunUntil(() => Window<BookmarkRegisterPopup>() is not null), "no register window");
        // Picking the friend toggle is what the Ally kind checked after the save comes from.
        _pointer.Tap(Window<BookmarkRegisterPopup>()!, BookmarkFormPopup.FriendToggle);
        _pointer.Tap(Window<BookmarkRegisterPopup>()!, BookmarkFormPopup.OkControl);
        Assert.True(_game.RunUntil(() => My.User!.BookmarkCenter.Active?.FindByHex(Tile) is { TeamType: TeamType.Ally, RegisterName: "Quarry" }), "the bookmark was not saved");

        _pointer.Tap(Window<LocationPanel>()!, LocationPanel.BookmarkButton);
        Assert.True(_game.RunUntil(() => Window<BookmarkPopup>() is { Rows.Count: 1 }), "the list does not show the bookmark");
        var list = Window<BookmarkPopup>()!;

        _pointer.Tap(list.Rows[0], BookmarkItem.ModifyButton);
        // The edit window must first show Ally, the saved kind, so that the later change to Enemy
        // is known to come from the tap.
        Assert.True(_game.RunUntil(() => Window<BookmarkModifyPopup>() is { TeamType: TeamType.Ally }), "the edit window does not start from the bookmark's kind");
        _pointer.Tap(Window<BookmarkModifyPopup>()!, BookmarkFormPopup.EnemyToggle);
        _pointer.Tap(Window<BookmarkModifyPopup>()!, BookmarkFormPopup.OkControl);
        Assert.True(_game.RunUntil(() => My.User!.BookmarkCenter.Active?.FindByHex(Tile) is { TeamType: TeamType.Enemy }), "the edit did not reach the world");

        _pointer.Tap(list, BookmarkPopup.SelectAllButton);
        _pointer.Tap(list, BookmarkPopup.RemoveButton);
        // An empty list alone does not end the wait; the remove button must be usable again as
        // well.
        Assert.True(_game.RunUntil(() => list.Rows.Count == 0 && list.RemoveUsable), "the bookmark was not removed");
        Assert.Null(My.User!.BookmarkCenter.Active?.FindByHex(Tile));
    }

    /// <summary>
    /// Gives null for a window that is closed or inactive, so the waits above can use it as their
    /// condition.
    /// </summary>
    private static T? Window<T>()
        where T : UiBehaviour => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static window => window.IsOpen && window.SceneObject.ActiveInHierarchy);
}
