using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The developer's march button on the map: a player's map shows none; a developer switches it on with the quality test.</summary>
public sealed class MarchTargetButtonTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDefaultHud_OpensTheButton_OnlyWhileTheQualityTestIsOn()
    {
        var windows = UiSystem.Instance!;

        windows.OpenDefaultHud();
        var player = windows.IsVisible<MarchTargetButton>();
        Configuration.UseQualityTest = true;
        windows.OpenDefaultHud();

        Assert.Equal((false, true), (player, windows.IsVisible<MarchTargetButton>()));
    }
}
