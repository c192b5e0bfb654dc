/*
 * Checks ParticleMarkerContainer, which finds the object that stands as target for an effect type.
 * A marker registers when it is shown, and only if the container is already awake, so the tests
 * add the container first, except the one about markers that come too early. FindByType is static
 * and is asked again after objects are hidden, while the captured log lines show which cases are
 * reported.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.Tests.UI.Tweens;

public sealed class ParticleMarkerContainerTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log;

    public ParticleMarkerContainerTests()
    {
        ClientHost.Add<Log>("Log");
        _log = new EngineLogLines();
    }

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void TheLastActiveMarkerOfAType_IsTheTarget_AndTheOneBeforeItOnceItHides()
    {
        ClientHost.Add<ParticleMarkerContainer>("markers");
        // Both food markers share a type, so the order of these two lines decides which one is
        // found.
        var first = Marker("food_row", nameof(ReceivingEffectType.ResourceFood));
        var second = Marker("food_label", nameof(ReceivingEffectType.ResourceFood));
        Marker("gold_row", nameof(ReceivingEffectType.ResourceGold));

        Assert.Same(second, ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceFood));

        second.SetActive(false);
        Assert.Same(first, ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceFood));

        first.SetActive(false);
        // Null is the answer both when all markers of a type are hidden and when none was
        // registered, as for Hero.
        Assert.Null(ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceFood));
        Assert.Null(ParticleMarkerContainer.FindByType(ReceivingEffectType.Hero));
    }

    [Fact]
    public void AMarkerUnderAHiddenParent_IsSkipped_AndAnUnknownTypeNameIsIgnoredQuietly()
    {
        ClientHost.Add<ParticleMarkerContainer>("markers");
        var parent = new SceneObject("panel");
        var marker = Marker("wood_row", nameof(ReceivingEffectType.ResourceWood));
        marker.SetParent(parent);
        Marker("odd", "NoSuchType");

        // Only the parent is switched off. The marker's own flag stays on, so the search has to
        // consider the whole hierarchy.
        parent.SetActive(false);

        Assert.Null(ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceWood));
        // Filters on the container's own prefix, so unrelated log lines do not disturb the check.
        Assert.Empty(_log.Containing("ParticleMarkerContainer>"));
    }

    [Fact]
    public void AMarkerShownBeforeTheContainerWoke_IsNotRegistered_AndSaysSo()
    {
        // The marker comes before the container here, the reverse of the other tests.
        Marker("early_row", nameof(ReceivingEffectType.Box));
        ClientHost.Add<ParticleMarkerContainer>("markers");

        Assert.Null(ParticleMarkerContainer.FindByType(ReceivingEffectType.Box));
        // Exactly one line is expected, naming the object that came too early.
        Assert.Single(_log.Containing("ParticleMarkerContainer> NO ADD BECAUSE OF ADDING TOO EARLY : [early_row]"));
    }

    [Fact]
    public void ASecondContainer_DestroysTheFirstsObject_AndTakesItsPlace()
    {
        var first = ClientHost.Add<ParticleMarkerContainer>("first");
        var second = ClientHost.Add<ParticleMarkerContainer>("second");
        // The first object is checked after a frame, which gives its destruction time to take
        // effect.
        _client.Host.Step();

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Same(second, ParticleMarkerContainer.Instance);
    }

    /// <summary>
    /// Creates the object inactive so that the type name is set before activation, the moment at
    /// which the marker registers under it.
    /// </summary>
    private static SceneObject Marker(string name, string type)
    {
        var target = new SceneObject(name);
        target.SetActive(false);
        target.AddComponent<ParticleMarker>().ReceivingEffectTypeName = type;
        target.SetActive(true);
        return target;
    }
}
