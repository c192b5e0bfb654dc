using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// The alliance flag over a map object: made from its template on first use, then only shown, hidden and re-dressed.
/// The last layers given are the ones shown, also when they came while the template was loading.
/// </summary>
public sealed class AllianceFlagBehaviour : Behaviour
{
    public const string TemplatePath = "field_object_root/alliancemark/user_allianceflag";

    private AllianceFlag? _flag;
    private bool _initialized;
    private bool _playing;
    private bool _loading;
    private IPathColorHolder? _bannerPathColorHolder;
    private IPathColorHolder? _emblemPathColorHolder;

    public AllianceFlag? Flag => _flag;

    public bool Playing => _playing;

    public void Play(IPathColorHolder banner, IPathColorHolder emblem)
    {
        _bannerPathColorHolder = banner;
        _emblemPathColorHolder = emblem;
        _playing = true;
        if (_initialized && _flag is not null)
        {
            _flag.SceneObject.SetActive(true);
            UpdateBanner(banner);
            UpdateEmblem(emblem);
            return;
        }

        Load();
    }

    public void UpdateBanner(IPathColorHolder banner)
    {
        _bannerPathColorHolder = banner;
        _flag?.ChangeOnBannerTexture(banner);
    }

    public void UpdateEmblem(IPathColorHolder emblem)
    {
        _emblemPathColorHolder = emblem;
        _flag?.ChangeOnEmblemTexture(emblem);
    }

    public void Stop()
    {
        _playing = false;
        _flag?.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Stop();

    // One load at a time: a second Play while the template is on its way only changes the layers it will take.
    private void Load()
    {
        if (_loading)
        {
            return;
        }

        _loading = true;
        AssetSystem.Required.LoadAsync<SceneObject>(TemplatePath, OnLoaded);
    }

    private void OnLoaded(SceneObject? template)
    {
        _loading = false;
        if (template is null || IsDestroyed || SceneObject.IsDestroyed || _initialized)
        {
            return;
        }

        var made = SceneObject.Instantiate(template, SceneObject);
        LayerHelper.ChangeLayerRecursive(made, SiteLayers.SpriteRenderers);
        _flag = made.GetComponent<AllianceFlag>();
        if (_flag is null)
        {
            made.Destroy();
            return;
        }

        _initialized = true;
        if (_bannerPathColorHolder is { } banner)
        {
            _flag.ChangeOnBannerTexture(banner);
        }

        if (_emblemPathColorHolder is { } emblem)
        {
            _flag.ChangeOnEmblemTexture(emblem);
        }

        _flag.SceneObject.SetActive(_playing);
    }
}
