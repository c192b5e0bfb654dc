/*
 * Checks a fader that changes the alpha of the sprites below its object and switches that object
 * on or off. The constructor builds a group with two child sprites, adds the fader and runs one
 * frame, so the tests start from a shown group. SetObjectActive works over the following frames,
 * while InitObjectActive takes effect without a step.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Widgets;

public sealed class AlphaControllerTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _group = new("hover_icons");
    private readonly SpriteRenderer[] _sprites;
    private readonly AlphaController _fader;

    public AlphaControllerTests()
    {
        ClientHost.Add<Log>("Log");
        _client.Host.FrameDelta = 0.05f;
        _sprites = [new SceneObject("a", _group).AddComponent<SpriteRenderer>(), new SceneObject("b", _group).AddComponent<SpriteRenderer>()];
        // A colour with three different channels shows whether a fade touches anything but alpha.
        _sprites[1].Color = new Engine.Graphics.Color(0.2f, 0.4f, 0.6f);
        _fader = _group.AddComponent<AlphaController>();
        _client.Host.Step();
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void FadingOutAtFullOpacity_TakesAFifthOfASecond_AndLeavesTheGroupInactive_KeepingItsColours()
    {
        _fader.SetObjectActive(false);

        _client.Host.StepFrames(3);
        // Each 0.05 second frame takes a quarter off: 1, 0.75, 0.5, 0.25. The group must stay
        // active until the fourth frame brings alpha to 0, or the end of the fade would be cut
        // off.
        Assert.Equal(0.25f, _sprites[0].Color.A, 3);
        Assert.True(_group.ActiveSelf);
        _client.Host.StepFrames(1);

        Assert.False(_group.ActiveSelf);
        Assert.False(_fader.Doing);
        Assert.Equal((0.2f, 0.4f, 0.6f, 0f), (_sprites[1].Color.R, _sprites[1].Color.G, _sprites[1].Color.B, _sprites[1].Color.A));
    }

    [Fact]
    public void InitObjectActive_ShowsOrHidesAtOnce()
    {
        _fader.InitObjectActive(false);
        Assert.False(_group.ActiveSelf);

        _fader.InitObjectActive(true);
        Assert.True(_group.ActiveSelf);
        Assert.All(_sprites, s => Assert.Equal(1f, s.Color.A));
    }

    [Fact]
    public void FadingInAHiddenGroup_ActivatesIt_AndRisesFromNothing()
    {
        _fader.InitObjectActive(false);

        _fader.SetObjectActive(true);
        _client.Host.StepFrames(2);

        Assert.True(_group.ActiveSelf);
        // Two of the four frames give 0.5 only if the rise begins at 0, not at the full alpha the
        // sprites were created with.
        Assert.Equal(0.5f, _sprites[0].Color.A, 3);
        _client.Host.StepFrames(2);
        Assert.Equal(1f, _sprites[0].Color.A, 3);
        Assert.False(_fader.Doing);
    }
}
