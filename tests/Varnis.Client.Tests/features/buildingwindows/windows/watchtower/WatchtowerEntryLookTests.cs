using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.BuildingWindows.Windows.Watchtower;

/// <summary>How a watchtower row is drawn from its template.</summary>
public sealed class WatchtowerEntryLookTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    // The bar stands on the row's header: a back of the header's own colour leaves only the fill to see.
    [Fact]
    public void The_time_bar_shows_its_track_on_the_rows_header()
    {
        var row = TemplateRegistry.Instantiate(RowLists.SubFolder + WindowClass.Of(typeof(WatchtowerEntry)).PrefabName, _host.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;

        var track = row.Find("sys_header/" + WatchtowerEntry.FillBar + "_bg")!.GetComponent<Image>()!.Color;

        Assert.Equal(UiLook.Track, track);
        Assert.NotEqual(row.Find("sys_header")!.GetComponent<Image>()!.Color, track);
    }
}
