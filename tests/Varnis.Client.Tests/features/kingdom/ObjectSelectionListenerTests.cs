/*
 * Checks that a selection or focus listener raises its flags for the object it is given, and only
 * while it is switched on. A test sets CastleListening, drives the static
 * KingdomObjectSelectionHelper, then reads the flags back from the listener. The two castles carry
 * different instance ids, so a test can select one that the listener does not watch.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class ObjectSelectionListenerTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly Castle _a;
    private readonly Castle _b;

    public ObjectSelectionListenerTests()
    {
        _client.StartStandIns();
        _a = new(new CastleDataRecord { InstanceId = 1, UserInstanceId = 5 }, null);
        _b = new(new CastleDataRecord { InstanceId = 2, UserInstanceId = 6 }, null);
    }

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(1, "a", true, false)]
    [InlineData(1, "b", false, false)]
    [InlineData(2, "a then deselect", true, true)]
    [InlineData(0, "a", false, false)]
    public void AListener_RaisesItsFlagsForItsOwnObjectOnly_WhileSwitchedOn(int switchOns, string what, bool selected, bool deselected)
    {
        var listener = new ObjectSelectionListener { Object = _a };
        for (var i = 0; i < switchOns; i++)
        {
            // Two switch-ons in a row must still leave a listener that hears its castle; with zero
            // the loop is skipped and both flags must stay false.
            listener.CastleListening = true;
        }

        var calls = 0;
        // The test's own handler counts the raises, so rows that expect no flags still prove that
        // a selection took place.
        KingdomObjectSelectionHelper.OnCastleSelected += _ => calls++;
        KingdomObjectSelectionHelper.Select(what == "b" ? _b : _a);
        if (what.EndsWith("deselect", StringComparison.Ordinal))
        {
            KingdomObjectSelectionHelper.Deselect(_a);
        }

        Assert.Equal((selected, deselected), (listener.Selected, listener.Deselected));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SwitchedOff_AListenerKeepsTheFlagsItRaised_AndRaisesNoMore()
    {
        var listener = new ObjectFocusListener { Object = _a };
        listener.CastleListening = true;
        KingdomObjectSelectionHelper.FocusTo(_a);
        listener.CastleListening = false;

        KingdomObjectSelectionHelper.Unfocus(_a);

        Assert.True(listener.Focus);
        Assert.False(listener.UnFocus);
    }
}
