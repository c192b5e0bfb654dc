using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>
/// The head both point festival windows show over the festival's banner: the banner's mark stands in its middle, so the
/// player's own standing (points and rank) is read at the banner's right, clear of it and of the help button.
/// </summary>
public sealed class FestivalHeadLayoutTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(PointFestivalPopup.MyPointText)]
    [InlineData(PointFestivalPopup.MyRankingText)]
    public void The_players_standing_stands_at_the_banners_right_clear_of_its_middle_and_of_the_help_button(string standing)
    {
        var window = TemplateRegistry.Instantiate(PointFestivalTemplates.WindowPath, _ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        _ui.Step(2);
        var parts = window.GetComponentsInChildren<RectTransform>(includeInactive: true).GroupBy(static r => r.SceneObject.Name).ToDictionary(static g => g.Key, static g => g.First());

        var banner = parts[PointFestivalPopup.HeaderImage].GetScreenRect();
        var help = parts[PointFestivalPopup.HelpButton].GetScreenRect();
        var text = parts[standing].GetScreenRect();

        Assert.True(text.XMin >= banner.XMin + (banner.Width * 2f / 3f) - 0.5f, $"the {standing} {text} reaches the middle of the banner {banner}");
        Assert.True(text.XMax <= help.XMin + 0.5f, $"the {standing} {text} reaches the help button {help}");
        Assert.True(text.YMin >= banner.YMin - 0.5f && text.YMax <= banner.YMax + 0.5f, $"the {standing} {text} leaves the banner {banner}");
    }
}
