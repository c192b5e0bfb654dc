using Core;

namespace Varnis.Client;

/// <summary>What a spawner needs of a map object's view: binding, unbinding, the bound model and the selection ring.</summary>
public interface ISiteBehaviour<TModel>
    where TModel : class
{
    TModel? Value { get; }

    SelectEffectBehaviour SelectEffect { get; }

    void Initialize(TModel model, IReporter? reporter);

    void Release();
}
