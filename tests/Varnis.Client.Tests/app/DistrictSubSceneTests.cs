using Engine.Objects;
using Varnis.Client.LockedDistrict;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.District;

namespace Varnis.Client.Tests.App;

public sealed class DistrictSubSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public DistrictSubSceneTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private Scene Kingdom => _game.Scenes.Current!;

    [Fact]
    public void TheMilitaryDistrict_OpensWithItsIntro_PlaysItsScript_AndGoesBackToTheCity()
    {
        Kingdom.Active<MilitaryDistrictSubScene>();
        Assert.True(_game.RunUntil(() => Kingdom.GetSubScene<MilitaryDistrictSubScene>().Active));
        var district = Kingdom.GetSubScene<MilitaryDistrictSubScene>();
        var root = Assert.Single(district.MyScene!.GetRootObjects());
        Assert.True(root.ActiveSelf);
        Assert.True(UiSystem.Instance!.IsVisible<DistrictOpening>());

        Assert.True(_game.RunUntil(() => _game.Lines.Lines.Any(line => line.Contains("!@ OnTriggered : trigger_end", StringComparison.Ordinal)), 900));
        Assert.True(Tutorials.NamedTutorialObjects.FindInTree(root, MilitaryDistrictSceneLayout.Banner)!.ActiveSelf);

        var back = root.GetComponent<TempGoBack>()!;
        back.GoBack();
        back.GoBack();

        Assert.Equal(2, My.Profile!.DistrictUnlockPhase);
        Assert.True(Kingdom.GetSubScene<LobbySubScene>().Active);
        Assert.False(root.ActiveSelf);
    }
}
