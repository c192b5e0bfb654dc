using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.Features.Movable.Scene;

public sealed class MovableBuildingFirstGroupTests : IDisposable
{
    private readonly ClientHost _client = new();

    public MovableBuildingFirstGroupTests() => ClientHost.Add<Log>("Log");

    public void Dispose() => _client.Dispose();

    /// <summary>The first group's cover stands while the tutorial is not complete and is gone after it, with no fade at the start.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_cover_stands_exactly_while_the_tutorial_is_not_complete(bool tutorialComplete, bool covered)
    {
        Configuration.TutorialComplete = tutorialComplete;
        var cover = new SceneObject("first_group_cover");
        var sprite = new SceneObject("cover", cover).AddComponent<SpriteRenderer>();
        cover.AddComponent<AlphaController>();
        var group = cover.AddComponent<MovableBuildingFirstGroup>();

        _client.Host.Step();

        Assert.Equal((covered, covered, covered ? 1f : 0f), (group.Locked, cover.ActiveSelf, sprite.Color.A));
    }
}
