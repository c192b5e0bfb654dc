/*
 * Checks the coordinate link block: the text for its tile, and the press that focuses the map
 * there. Set gives the link its tile, and focusing is observed through the static OnTileFocused
 * event, whose tiles the tests collect in a list.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class BaseCoordinateLinkTests : IDisposable
{
    private readonly BlocksHost _host = new();
    private readonly BaseCoordinateLink _link;

    public BaseCoordinateLinkTests() => _link = _host.Build<BaseCoordinateLink>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALink_ReadsItsTile_AndItsButtonFocusesTheMapOnIt_ClosingPopupsButNotTopWindows()
    {
        var focused = new List<Hex>();
        KingdomObjectSelectionHelper.OnTileFocused += tile => focused.Add(tile.Hex);
        var list = _host.Registry.Open<SampleListWindow>()!;
        // The message is opened beside the list window so that one press can show both outcomes:
        // the list closes and the message stays.
        _host.Registry.ShowOkMessage("$title", "$body", null);

        _link.Set(new Hex(120, 455));
        _link.Find<Button>(BaseCoordinateLink.CoordinateButton)!.OnClick.Invoke();

        Assert.Equal("X:120 Y:455", _link.Find<TextLabel>(BaseCoordinateLink.PositionText)!.Text);
        Assert.Equal([new Hex(120, 455)], focused);
        Assert.False(list.IsOpen);
        Assert.True(_host.Registry.Find<OkMessage>(null)!.IsOpen);
    }

    [Fact]
    public void APressBoundToAnEarlierTile_DoesNothing()
    {
        var focused = new List<Hex>();
        KingdomObjectSelectionHelper.OnTileFocused += tile => focused.Add(tile.Hex);
        _link.Set(new Hex(1, 2));
        _link.Set(new Hex(3, 4));

        // A press carrying (1, 2) must be dropped because the link now holds (3, 4). The real
        // button press then focuses once, although Set ran twice.
        _link.OnCoodinateClicked(new Hex(1, 2));
        _link.Find<Button>(BaseCoordinateLink.CoordinateButton)!.OnClick.Invoke();

        Assert.Equal([new Hex(3, 4)], focused);
        Assert.Equal(new Hex(3, 4), KingdomObjectSelectionHelper.LastFocusedTile!.Hex);
    }
}
