using System.Numerics;
using Engine.UI.Controls;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The pointer toward the player's castle at (500, 500) on the kingdom map, with the camera 40 world units away.</summary>
public sealed class IndicatorFromMyCastleTests : IDisposable
{
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public IndicatorFromMyCastleTests()
    {
        _game.EnterCity();
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Home, Level = 1 }]);
        _game.Game.Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    // The slide area is 520 wide and the bubble 220: at either end of its range the bubble's centre stands 150 from the
    // area's centre, on the castle's side.
    [Theory]
    [InlineData(-40f, 150f)]
    [InlineData(40f, -150f)]
    public void TheBubble_SlidesToTheCastlesSideOfTheScreen(float cameraOffsetX, float bubbleX)
    {
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm() + new Vector3(cameraOffsetX, 0f, 0f));
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Any(w => w.Find(IndicatorFromMyCastle.Root)?.ActiveSelf == true)), "the pointer is not shown");
        var indicator = UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Single();
        _game.RunUntil(() => false, 2);

        var content = indicator.Find<ScrollView>(IndicatorFromMyCastle.Slide)!.Content!;
        Assert.Equal(bubbleX, content.AnchoredPosition.X, 2f);
    }
}
