using Engine.Objects;

namespace Varnis.Client;

/// <summary>The alliance banner standing on a castle: its banner and emblem are loaded from their holders' paths.</summary>
public sealed class AllianceFlagBehaviour : Behaviour
{
    private SiteModel? _banner;
    private SiteModel? _emblem;

    public void Play(IPathHolder banner, IPathHolder emblem)
    {
        UpdateBanner(banner);
        UpdateEmblem(emblem);
        _banner?.Object.SetActive(true);
        _emblem?.Object.SetActive(true);
    }

    public void Stop()
    {
        _banner?.Object.SetActive(false);
        _emblem?.Object.SetActive(false);
    }

    public void UpdateBanner(IPathHolder banner) => Show(ref _banner, "banner", banner);

    public void UpdateEmblem(IPathHolder emblem) => Show(ref _emblem, "emblem", emblem);

    private void Show(ref SiteModel? part, string name, IPathHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (part is null)
        {
            part = SiteModel.Play(SceneObject, name, holder.SomePath);
        }
        else if (part.Path != holder.SomePath)
        {
            part.SetModel(holder.SomePath);
        }
    }
}
