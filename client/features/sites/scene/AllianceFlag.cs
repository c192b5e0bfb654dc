using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The alliance flag model: a banner and an emblem, each drawn by the renderer of the template's child of that name.
/// Each flag colours copies of its materials, so that two alliances' flags never share a colour.
/// </summary>
public sealed class AllianceFlag : Behaviour
{
    public const string BaseColor = "_BaseColor";
    public const string Banner = "banner";
    public const string Emblem = "emblem";

    private SceneObject? _bannerRendererObject;
    private SceneObject? _emblemRendererObject;
    private IPathColorHolder? _banner;
    private IPathColorHolder? _emblem;

    public Material? BannerMaterial
    {
        get => MaterialOf(_bannerRendererObject);
        set => SetMaterial(_bannerRendererObject, value);
    }

    public Material? EmblemMaterial
    {
        get => MaterialOf(_emblemRendererObject);
        set => SetMaterial(_emblemRendererObject, value);
    }

    protected override void Awake()
    {
        _bannerRendererObject = SceneObject.Find(Banner);
        _emblemRendererObject = SceneObject.Find(Emblem);
        OwnMaterial(_bannerRendererObject);
        OwnMaterial(_emblemRendererObject);

        // A flag made under a hidden object wakes only once that is shown: the layers given meanwhile apply now.
        if (_banner is { } banner)
        {
            Change(BannerMaterial, banner);
        }

        if (_emblem is { } emblem)
        {
            Change(EmblemMaterial, emblem);
        }
    }

    public void ChangeOnBannerTexture(IPathColorHolder banner)
    {
        _banner = banner;
        Change(BannerMaterial, banner);
    }

    public void ChangeOnEmblemTexture(IPathColorHolder emblem)
    {
        _emblem = emblem;
        Change(EmblemMaterial, emblem);
    }

    protected override void OnDestroy()
    {
        BannerMaterial = null;
        EmblemMaterial = null;
    }

    // A layer without a texture keeps the model's own shape and takes the colour alone. The host tints by the main
    // colour, so that is set beside the base colour.
    private static void Change(Material? material, IPathColorHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (material is null)
        {
            return;
        }

        if (holder.SomePath is { Length: > 0 } path)
        {
            ImageLoader.Required.SetBaseMap(path, material);
        }

        material.SetColor(BaseColor, holder.SomeColor);
        material.Color = holder.SomeColor;
    }

    private static void OwnMaterial(SceneObject? part)
    {
        if (part?.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SharedMaterials = [renderer.Material];
        }
    }

    private static Material? MaterialOf(SceneObject? part) =>
        part?.GetComponent<Renderer>() is { SharedMaterials: [var first, ..] } ? first : null;

    private static void SetMaterial(SceneObject? part, Material? material)
    {
        if (part?.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SharedMaterials = material is null ? [] : [material];
        }
    }
}
