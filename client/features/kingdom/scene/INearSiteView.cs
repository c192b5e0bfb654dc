using Core;

namespace Varnis.Client;

/// <summary>The view of a map site that a <see cref="NearSitesRootBehaviour{TEntity, TRecord, TBehaviour}"/> binds and lets go.</summary>
public interface INearSiteView<in TEntity>
{
    void Initialize(TEntity entity, IReporter? reporter);

    void Release();
}
