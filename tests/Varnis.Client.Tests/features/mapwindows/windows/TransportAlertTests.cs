using Engine.Animation;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The transport and reinforcement alerts over the game: the pulse starts over on each opening, and they never take the pointer.</summary>
public sealed class TransportAlertTests : IDisposable
{
    private readonly GameHost _game = new();

    public TransportAlertTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(typeof(TransportAlert))]
    [InlineData(typeof(ReinforcementAlert))]
    public void Each_opening_starts_the_pulse_from_its_beginning_and_lets_the_pointer_through(Type kind)
    {
        var windows = UiSystem.Instance!;
        var alert = windows.Open(kind)!;
        var pulse = alert.Find<Animator>(TransportAlert.Animator)!;
        _game.RunUntil(() => false, 30);
        Assert.True(pulse.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0f);

        windows.Close(kind);
        Assert.True(_game.RunUntil(() => !alert.IsOpen));
        windows.Open(kind);

        var state = pulse.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName(TransportAlert.PulseState));
        Assert.Equal(0f, state.NormalizedTime);
        Assert.DoesNotContain(alert.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true), static g => g.RaycastTarget);
    }
}
