/*
 * Checks how ActorSystem stops actors by name, at once or after a delay. Play hangs each actor as
 * a child under a scene object, and Stop finds it again by name alone, without being given that
 * object. The result is read after the host has stepped.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class ActorSystemTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    // Two actors share a name, one of them switched off; only the active one of that name is taken.
    [Theory]
    [InlineData("a", "off a,b")]
    [InlineData("b", "a,off a")]
    [InlineData("none", "a,off a,b")]
    public void Stop_destroys_the_first_active_actor_of_the_name_and_nothing_else(string name, string left)
    {
        var site = new SceneObject("site");
        ActorSystem.Play(site, "a", default(ActorDataRecord));
        // The children are now a, a switched-off a, and b. Stopping "a" has to leave "off a,b",
        // which shows that the inactive namesake is skipped.
        ActorSystem.Play(site, "a", default(ActorDataRecord)).SetActive(false);
        ActorSystem.Play(site, "b", default(ActorDataRecord));

        ActorSystem.Stop(name);
        // The children are compared after a step, once the destroyed actor has left the list.
        _client.Host.Step();

        Assert.Equal(left, string.Join(",", site.Children.Select(static child => (child.ActiveSelf ? string.Empty : "off ") + child.Name)));
    }

    [Fact]
    public void A_delayed_stop_waits_its_seconds()
    {
        // The delayed stop runs on the started basics layer, which the immediate one does without.
        _client.Start(StartUpLayer.Basics);
        var actor = ActorSystem.Play(new SceneObject("site"), "a", default(ActorDataRecord));

        ActorSystem.Stop("a", 2f);
        // At 1.9 s of 2 the actor still lives. The next step brings the total to 2.1 s, and one
        // more lets the destruction take effect.
        _client.Host.Step(1.9f);
        Assert.True(actor.SceneObject.IsAlive());

        _client.Host.Step(0.2f);
        _client.Host.Step();
        Assert.False(actor.SceneObject.IsAlive());
    }
}
