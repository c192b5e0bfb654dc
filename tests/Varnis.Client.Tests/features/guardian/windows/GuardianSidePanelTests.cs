using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Guardian.Windows;

/// <summary>The panels beside the guardian's model: the model stands behind them and must not show through.</summary>
public sealed class GuardianSidePanelTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string> Panels => new()
    {
        { GuardianTemplates.MainPath, "sys_info_panel" },
        { GuardianTemplates.PartPath, "sys_list_panel" },
        { GuardianTemplates.PartPath, "sys_detail_panel" },
    };

    // The camera's close view of the wings lays the far wing across the skill list.
    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelBesideTheModel_IsOpaque(string window, string panel)
    {
        var root = TemplateRegistry.Instantiate(window, _host.Registry.GetLayerCanvas(UiLayers.Window)!.SceneObject)!;

        var image = root.GetComponentsInChildren<Image>(includeInactive: true).Single(image => image.SceneObject.Name == panel);

        Assert.Equal(1f, image.Color.A);
    }
}
