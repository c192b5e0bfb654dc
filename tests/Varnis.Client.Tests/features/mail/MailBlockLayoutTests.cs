using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A mail's blocks that grow with their lists: the parts of their top band keep the places and sizes they are given.</summary>
public sealed class MailBlockLayoutTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    // A scout report's options: "Compare" is a button 160 by 36 at the band's right, not a row squeezed to nothing.
    [Theory]
    [InlineData(nameof(MailBlockScoutOptions), MailBlockScoutOptions.CompareButton, 160f, 36f)]
    [InlineData(nameof(MailBlockScoutOptions), "sys_scout_options_title", 300f, 30f)]
    [InlineData(nameof(MailBlockScoutTroops), "sys_scout_troop_title", 300f, 30f)]
    [InlineData(nameof(MailBlockScoutReinforceInfo), MailBlockScoutReinforceInfo.PreciseText, 244f, 30f)]
    [InlineData(nameof(MailBlockLeaderOptions), "sys_leader_options_title", 400f, 30f)]
    public void A_part_of_a_growing_blocks_top_band_keeps_its_size(string block, string part, float width, float height)
    {
        var root = TemplateRegistry.Instantiate(RowLists.SubFolder + UiSystem.SnakeCase(block), _ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        _ui.Step(3);

        var rect = root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == part);
        Assert.Equal((width, height), (rect.Size.X, rect.Size.Y));
        Assert.True(rect.GetScreenRect().YMax <= root.GetComponent<RectTransform>()!.GetScreenRect().YMax, $"{part} stands above its block");
    }
}
