/*
 * Follows a castle's thumbnail on the field map from its opening to its closing. The constructor
 * enters the field scene with the player's user record and moves the camera to the castle's tile.
 * The test builds the castle's view by hand and opens the thumbnail on it; that view is also the
 * key by which its visibility is asked later. Record changes are upserted first and then announced
 * with Shout.
 */
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client.Tests.Features.Sites;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Sites;

public sealed class FieldCastleThumbnailTests : IDisposable
{
    private static readonly Hex Tile = new(300, 300);
    private readonly GameHost _game = new();

    public FieldCastleThumbnailTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, NickName = "Me" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void The_thumbnail_shows_the_players_picture_and_closes_at_a_redraw_after_its_castle_is_gone()
    {
        var record = SiteRecords.Castle(1, Tile);
        Managers.CastleManager.Upsert([record]);
        Managers.Shout();
        var view = new SceneObject("castle").AddComponent<CastleBehaviour>();
        view.Initialize(Managers.CastleManager.FindByInstanceId(1)!, null);

        var thumbnail = UiSystem.Instance!.Open<FieldCastleThumbnail>(view)!;
        // The picture is not expected at once, so frames run until the image has a non-empty
        // sprite path.
        Assert.True(_game.RunUntil(() => thumbnail.Find<Image>(FieldCastleThumbnail.MarkImage)?.SpritePath is { Length: > 0 }), "no picture");

        record.Deleted = true;
        Managers.CastleManager.Upsert([record]);
        Managers.Shout();
        // Deleting the castle does not close the thumbnail by itself; this holds the test to that
        // before the user change below triggers the redraw.
        Assert.True(UiSystem.Instance!.IsVisible<FieldCastleThumbnail>(view));

        // The thumbnail redraws on users and alliances only; the next such change finds the castle gone.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, NickName = "Me again" }]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !UiSystem.Instance!.IsVisible<FieldCastleThumbnail>(view)), "the thumbnail stayed");
    }
}
