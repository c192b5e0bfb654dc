using Engine.Objects;

namespace Varnis.Client;

/// <summary>Runs asset loads as its own routines, so that any caller can start one and be called back.</summary>
public sealed class AssetSystem : Behaviour
{
    private static readonly SingleInstance<AssetSystem> Single = new();

    public static AssetSystem? Instance => Single.Current;

    /// <summary>The asset service, where code cannot work without it: a missing one fails saying so.</summary>
    public static AssetSystem Required => Single.Require(StartUpLayer.Media);

    /// <summary>Starts the load and returns at once.</summary>
    public void LoadAsync<T>(string path, Action<T?>? onFinish)
        where T : class => StartRoutine(AssetLoader.LoadAsync(path, onFinish));

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
