using System.Collections;
using Core;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// Puts pictures under "ui/dynamic/" into interface images and materials, with caches of its own. An image waits
/// hidden while its picture loads; a picture that does not exist shows as the placeholder, named on the image's
/// caption where it has one. A picture or texture found missing is remembered as missing for the run, so a window
/// opened again does not load it again (the built-in resources do not change while the game runs). The newest
/// request for an image wins: a load that ends after a later request for the same image is dropped. A newer copy of
/// the service replaces the older one.
/// </summary>
public class ImageLoader : Behaviour
{
    private const string DynamicRoot = "ui/dynamic/";
    private const string LoadingImagePath = "ui/images/noatlas_mask_ui";

    private static readonly SingleInstance<ImageLoader> Single = new();

    private readonly Dictionary<string, Sprite> _imageCaches = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textureCaches = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingImages = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<Image, object> _pendingLoads = [];
    private Logging _logger = new(nameof(ImageLoader));

    public static ImageLoader? Instance => Single.Current;

    /// <summary>The picture loader, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static ImageLoader Required => Single.Require(StartUpLayer.Media);

    /// <summary>The placeholder picture, loaded once per run from the built-in resources.</summary>
    public static Sprite? LoadingImage => AssetLoader.Load<Sprite>(LoadingImagePath);

    public virtual void SetImage(string? path, IEnumerable<Image> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (path is null)
        {
            _logger.WriteWarningLine("ImageLoader path is Null!");
            path = string.Empty;
        }

        foreach (var image in images)
        {
            SetImage(path, image);
        }
    }

    public virtual void SetImage(string path, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var cached = _imageCaches.TryGetValue(path, out var sprite);
        if (cached || _missingImages.Contains(path))
        {
            if (_pendingLoads.Remove(image))
            {
                image.Enabled = true;
            }

            if (cached)
            {
                Show(image, sprite);
            }
            else
            {
                ShowPlaceholder(image, path);
            }

            return;
        }

        var load = new object();
        _pendingLoads[image] = load;
        StartRoutine(LoadImage(path, image, load));
    }

    public void SetTexture(string path, Material material) => SetSlot(path, material, Material.MainTextureName);

    public void SetBaseMap(string path, Material material) => SetSlot(path, material, "_BaseMap");

    protected override void Awake()
    {
        Single.Replace(this);
        _logger = new Logging(SceneObject.Name, Log.Instance);
    }

    protected override void OnDestroy() => Single.Release(this);

    private static void Show(Image image, Sprite? sprite)
    {
        image.SpritePath = sprite?.Path;
        image.Texture = sprite?.Texture;
        image.GetComponent<PictureCaption>()?.ShowMissing(null);
    }

    private static void ShowPlaceholder(Image image, string path)
    {
        Show(image, LoadingImage);
        image.GetComponent<PictureCaption>()?.ShowMissing(path);
    }

    private IEnumerator LoadImage(string path, Image image, object load)
    {
        if (!image.IsAlive())
        {
            _pendingLoads.Remove(image);
            yield break;
        }

        Show(image, null);
        image.Enabled = false;
        Sprite? sprite = null;
        yield return AssetLoader.LoadAsync<Sprite>(DynamicRoot + path, loaded => sprite = loaded);
        if (sprite is null)
        {
            _missingImages.Add(path);
        }

        if (!_pendingLoads.TryGetValue(image, out var latest) || latest != load)
        {
            yield break;
        }

        _pendingLoads.Remove(image);
        if (!image.IsAlive())
        {
            yield break;
        }

        image.Enabled = true;
        if (sprite is null)
        {
            ShowPlaceholder(image, path);
            yield break;
        }

        _imageCaches[path] = sprite;
        Show(image, sprite);
    }

    /// <summary>Puts the picture at <paramref name="path"/> into the material's texture slot.</summary>
    protected virtual void SetSlot(string path, Material material, string slot)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (_textureCaches.TryGetValue(path, out var cached))
        {
            material.SetTexture(slot, cached);
            return;
        }

        if (_missingTextures.Contains(path))
        {
            WarnMissingTexture(path);
            return;
        }

        StartRoutine(LoadTexture(path, material, slot));
    }

    private IEnumerator LoadTexture(string path, Material material, string slot)
    {
        Texture2D? texture = null;
        yield return AssetLoader.LoadAsync<Texture2D>(DynamicRoot + path, loaded => texture = loaded);
        if (texture is null)
        {
            _missingTextures.Add(path);
            WarnMissingTexture(path);
            yield break;
        }

        _textureCaches[path] = texture;
        material.SetTexture(slot, texture);
    }

    private void WarnMissingTexture(string path) => _logger.WriteWarningLine("NOT EXIST TEXTURE " + path);
}
