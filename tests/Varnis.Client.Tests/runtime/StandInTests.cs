using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Runtime;

/// <summary>A stand-in holds its service's place until the real one is made, and takes it back once that is gone.</summary>
public sealed class StandInTests : IDisposable
{
    private readonly ClientHost _client = new();

    // Each service claims its place in its own way: the first copy wins, the newest wins, or the registry's own rule.
    public static TheoryData<string> Services => ["DataManager", "ImageLoader", "UiSystem"];

    public void Dispose() => _client.Dispose();

    [Theory]
    [MemberData(nameof(Services))]
    public void ARealService_TakesTheStandInsPlace_AndTheStandInAnswersAgainOnceTheRealOneIsGone(string service)
    {
        _client.StartStandIns();
        var standIn = Current(service)!;
        Assert.True(StandIn.Marks(standIn));

        var real = MakeReal(service);
        Assert.Same(real, Current(service));
        Assert.False(standIn.SceneObject.ActiveSelf);

        real.SceneObject.Destroy();
        _client.Host.Step();
        Assert.Same(standIn, Current(service));
        Assert.True(standIn.SceneObject.ActiveSelf);

        // And a second real one takes the place again.
        var second = MakeReal(service);
        Assert.Same(second, Current(service));
        Assert.False(standIn.SceneObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void AStandInMadeWhereTheRealServiceIs_RemovesItself(string service)
    {
        _client.Host.Instance.Enter();
        var real = MakeReal(service);

        _client.StartStandIns();
        _client.Host.Step();

        Assert.Same(real, Current(service));
        Assert.DoesNotContain(SceneObject.FindAllOfType<StandIn>(includeInactive: true), mark => mark.SceneObject.GetComponent(real.GetType()) is not null);
    }

    [Fact]
    public void OnlyTheMark_MakesAStandIn()
    {
        _client.StartStandIns();

        Assert.True(StandIn.Marks(DataManager.Required));
        Assert.Null(StandIn.Real(DataManager.Instance));
        var real = MakeReal("DataManager");
        Assert.False(StandIn.Marks(real));
        Assert.Same(real, StandIn.Real(DataManager.Instance));
    }

    private static Component MakeReal(string service) => service switch
    {
        "DataManager" => new SceneObject("data").AddComponent<DataManager>(),
        "ImageLoader" => new SceneObject("pictures").AddComponent<ImageLoader>(),
        _ => UiRoot.Create(),
    };

    private static Component? Current(string service) => service switch
    {
        "DataManager" => DataManager.Instance,
        "ImageLoader" => ImageLoader.Instance,
        _ => UiSystem.Instance,
    };
}
