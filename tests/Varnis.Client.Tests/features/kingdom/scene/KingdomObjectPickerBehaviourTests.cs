using Varnis.Client.Tests.Features.Sites;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class KingdomObjectPickerBehaviourTests : IDisposable
{
    private static readonly Hex Castle = new(300, 300);
    private static readonly Hex Ground = new(310, 310);

    private readonly GameHost _game = new();

    public KingdomObjectPickerBehaviourTests()
    {
        _game.EnterCity();
        _game.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner }]);
        SiteRecords.Put(_game.Game.Managers, "castle", 1, Castle);
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, string, string?> Taps => new()
    {
        { "nothing", "ground", "tile" },
        { "castle", "ground", null },
        { "castle", "ground ground", "tile" },
        { "tactics menu", "ground", null },
        { "tile", "castle", "castle" },
        { "nothing", "castle", "castle" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapOnBareGround_FirstOnlyDismissesWhatIsOpen_WhileATapOnASiteSelectsItAtOnce(string before, string taps, string? selected)
    {
        switch (before)
        {
            case "castle":
                KingdomObjectSelectionHelper.Select(_game.Game.Managers.CastleManager.FindByInstanceId(1));
                break;
            case "tile":
                KingdomObjectSelectionHelper.Select(_game.Game.Managers.TileManager.FindByHex(Ground));
                break;
            case "tactics menu":
                UiSystem.Instance!.Open<FieldTacticsMenu>();
                break;
        }

        foreach (var tap in taps.Split(' '))
        {
            KingdomObjectPickerBehaviour.SelectFieldObject(tap == "castle" ? Castle.NeighborWest : Ground);
        }

        var now = KingdomObjectSelectionHelper.LastSelectedCastle is not null ? "castle" : KingdomObjectSelectionHelper.LastSelectedTile is not null ? "tile" : null;
        Assert.Equal(selected, now);
        Assert.False(UiSystem.Instance!.IsVisible<FieldTacticsMenu>());
    }

    [Fact]
    public void InTheCity_ATapSelectsNothing()
    {
        SceneSystem.Instance!.Current!.Active<LobbySubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is LobbySubScene));

        KingdomObjectPickerBehaviour.SelectFieldObject(Castle);

        Assert.False(KingdomObjectSelectionHelper.LastSelected);
    }
}
