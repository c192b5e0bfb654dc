/*
 * Checks how the fast throbber counts its openings: opening it again raises the count of the one
 * instance, and it stays visible until the count is back at zero. The tests drive it through the
 * registry, through its own close and through the back key, and read both the count and the
 * visibility. The request indicator, a separate throbber, must not affect that count.
 */
using Engine.Inputs;
using Engine.UI.Controls;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Messages;

public sealed class FastThrobberTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    [Fact]
    public void StaysUpUntilEveryOpeningIsClosed_AndOffersNoRestart()
    {
        var throbber = Registry.Open<FastThrobber>()!;
        Registry.Open<FastThrobber>();
        Assert.Same(throbber, Registry.Find<FastThrobber>(null));
        Assert.Equal(2, throbber.Count);
        Assert.Null(throbber.Find<Button>(Throbber.RestartButton));

        Registry.Close<FastThrobber>();
        Assert.True(Registry.IsVisible<FastThrobber>());
        Registry.Close<FastThrobber>();
        Assert.False(Registry.IsVisible<FastThrobber>());

        // A close while it is already hidden must leave no debt, or the next opening would count
        // to zero instead of one.
        Registry.Close<FastThrobber>();
        Registry.Open<FastThrobber>();
        Assert.Equal(1, throbber.Count);
        Assert.True(Registry.IsVisible<FastThrobber>());
    }

    [Fact]
    public void ACloseTooMany_LeavesItsCountAtZero()
    {
        var throbber = Registry.Open<FastThrobber>()!;

        // Closes the instance directly instead of through the registry; the count must stop at
        // zero this way as well.
        throbber.Close();
        throbber.Close();

        Assert.Equal(0, throbber.Count);
        Assert.False(Registry.IsVisible<FastThrobber>());
    }

    [Fact]
    public void TheBackKeyRemovesIt_AndTheNextOpeningCountsFromOne()
    {
        Registry.Open<FastThrobber>();
        Registry.Open<FastThrobber>();

        // One press drops both openings at once, unlike a close, which takes away one.
        PressBack();

        Assert.False(Registry.IsVisible<FastThrobber>());
        var throbber = Registry.Open<FastThrobber>()!;
        Assert.Equal(1, throbber.Count);
        // A single close suffices, which shows that nothing of the two earlier openings was left
        // over.
        Registry.Close<FastThrobber>();
        Assert.False(Registry.IsVisible<FastThrobber>());
    }

    [Fact]
    public void CountsApartFromTheRequestIndicator()
    {
        Registry.OpenThrobber("test", forced: true);
        var fast = Registry.Open<FastThrobber>()!;

        // Takes down the request indicator while the fast throbber keeps its one opening.
        Registry.CloseThrobber();

        Assert.Equal(1, fast.Count);
        Assert.True(Registry.IsVisible<FastThrobber>());
        Assert.False(Registry.IsVisible<Throbber>());
    }

    /// <summary>
    /// The press and the release each get a frame of their own, so the input is seen as held and
    /// then as let go.
    /// </summary>
    private void PressBack()
    {
        InputState.Of(_ui.Client.Host.Instance).PressKey(Key.Escape);
        _ui.Step();
        InputState.Of(_ui.Client.Host.Instance).ReleaseKey(Key.Escape);
        _ui.Step();
    }
}
