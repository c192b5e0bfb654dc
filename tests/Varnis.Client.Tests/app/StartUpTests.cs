using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.App;

public sealed class StartUpTests
{
    public static TheoryData<StartUpLayer, Type[]> Partial => new()
    {
        { StartUpLayer.Basics, [] },
        { StartUpLayer.Basics, [typeof(LocaleStringSystem)] },
        { StartUpLayer.Windows, [typeof(ImageLoader), typeof(Behaviours.Pinger)] },
        { StartUpLayer.Root, [] },
    };

    // The hosts build from the game's own list, so whatever the list holds up to the layer is there, in its order, and
    // what it leaves out answers through its stand-in where it has one.
    [Theory]
    [MemberData(nameof(Partial))]
    public void AHost_BuildsTheListUpToItsLayer_InTheListsOrder_LeavingOutOnlyWhatItNames_WithTheRootLast(StartUpLayer upTo, Type[] without)
    {
        using var host = new ClientHost();

        var root = host.Start(upTo, without);

        var chosen = StartUp.Services.Where(service => (service.Layer <= upTo || service.Layer == StartUpLayer.Root) && !without.Contains(service.Type)).ToList();
        var made = SceneObject.FindAllOfType<Component>(includeInactive: true)
            .Where(static component => !StandIn.Marks(component))
            .Select(static component => component.GetType())
            .Where(static type => StartUp.Services.Any(service => service.Type == type))
            .Select(static type => type.Name);
        Assert.Equal(chosen.Select(static service => service.Type.Name), made);
        Assert.Same(GameManager.Instance, root);
        var standIns = SceneObject.FindAllOfType<StandIn>(includeInactive: true)
            .Select(static mark => StartUp.Services.First(service => mark.SceneObject.GetComponent(service.Type) is not null).Type.Name);
        Assert.Equal(StartUp.Services.Except(chosen).Where(static service => service.MakeStandIn is not null).Select(static service => service.Type.Name), standIns);
    }

    [Fact]
    public void ARequiredServiceMissingFromTheHost_FailsNamingItAndTheLayerThatMakesIt()
    {
        using var host = new ClientHost();
        host.StartMissing(StartUpLayer.Basics, typeof(UiSystem));

        Assert.Same(DataManager.Instance, DataManager.Required);
        var failure = Assert.Throws<InvalidOperationException>(static () => UiSystem.Required);
        Assert.Contains("No UiSystem in this engine instance", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Windows layer", failure.Message, StringComparison.Ordinal);
    }

    // A text is asked for all over the game's code, so a host or game without the text service fails at the first one,
    // naming it, instead of showing every key as its text.
    [Fact]
    public void AText_WithNoTextService_FailsNamingIt()
    {
        using var host = new ClientHost();
        host.StartMissing(StartUpLayer.Basics, typeof(LocaleStringSystem));

        var failure = Assert.Throws<InvalidOperationException>(static () => LocaleStringSystem.Text("$str_ui_common_notice"));
        Assert.Contains("No LocaleStringSystem in this engine instance", failure.Message, StringComparison.Ordinal);
    }
}
