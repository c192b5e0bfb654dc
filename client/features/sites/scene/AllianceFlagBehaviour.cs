using Engine.Objects;

namespace Varnis.Client;

/// <summary>The alliance banner standing on a castle: its banner and emblem are loaded from their holders' paths.</summary>
public sealed class AllianceFlagBehaviour : Behaviour
{
    private Actor? _banner;
    private Actor? _emblem;

    public void Play(IPathHolder banner, IPathHolder emblem)
    {
        UpdateBanner(banner);
        UpdateEmblem(emblem);
        _banner?.SceneObject.SetActive(true);
        _emblem?.SceneObject.SetActive(true);
    }

    public void Stop()
    {
        _banner?.SceneObject.SetActive(false);
        _emblem?.SceneObject.SetActive(false);
    }

    public void UpdateBanner(IPathHolder banner) => Show(ref _banner, "banner", banner);

    public void UpdateEmblem(IPathHolder emblem) => Show(ref _emblem, "emblem", emblem);

    private void Show(ref Actor? part, string name, IPathHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (part is null)
        {
            part = ActorSystem.Play(SceneObject, name, holder.SomePath);
        }
        else if (part.Path != holder.SomePath)
        {
            part.SetModel(holder.SomePath);
        }
    }
}
