using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.App;

public sealed class EnableOnQualityTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(QualityLevelType.Highest, true)]
    [InlineData(QualityLevelType.High, true)]
    [InlineData(QualityLevelType.TempLow, false)]
    [InlineData(QualityLevelType.Low, false)]
    public void ItsObject_FollowsTheQualityAtEachOptionsChange_NotBefore(QualityLevelType level, bool shown)
    {
        Configuration.QualityLevel = "low";
        var effect = ClientHost.Add<EnableOnQuality>("effect");
        Assert.True(effect.SceneObject.ActiveSelf);

        Configuration.QualityLevel = QualityLevelTexts.Text(level);
        GameStateHelper.ChangeOptions();

        Assert.Equal(shown, effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SturdyAndInvincibleObjects_OutliveTheKingdomSceneLoad_AndASecondSwitcherDestroysItself()
    {
        var kept = ClientHost.Add<SturdyObject>("kept");
        var invincible = ClientHost.Add<InvincibleObject>("invincible");
        var second = ClientHost.Add<SceneSystem>("SceneSystem 2");

        _game.EnterCity();

        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.False(invincible.SceneObject.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.NotSame(second, SceneSystem.Instance);
    }
}
