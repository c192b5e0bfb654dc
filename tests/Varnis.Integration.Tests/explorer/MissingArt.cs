using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The pictures and models a game asked for and did not have, each with where it was first seen: a path the asset
/// loader found missing (a picture, a model's template), an interface image that names its sprite but shows no picture
/// (a grey box with the sprite's name) or that is meant for a picture and was never given one (a bare square), and a shape or sprite in view that the host labels with its raw path's name
/// because nothing gives it a name tag.
/// </summary>
public sealed class MissingArt
{
    public const string PictureRoot = "ui/dynamic/";

    private readonly SortedDictionary<string, string> _missing = new(StringComparer.Ordinal);
    // Bare images seen while the game was not settled, by the image itself: the rows of one list share one place, and a
    // list that adds a row a frame always has a new row not yet drawn.
    private HashSet<Image> _lastUnsettled = new(ReferenceEqualityComparer.Instance);
    private HashSet<Image> _unsettled = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> _inView = [];

    /// <summary>Each missing thing ("picture ...", "model ...", "asset ...") with the place it was first seen at.</summary>
    public IReadOnlyDictionary<string, string> Missing => _missing;

    /// <summary>
    /// Looks at what the game shows now and what it has found missing so far; call inside the game's instance. An image
    /// without its picture counts once the game has <paramref name="settled"/>, or when it was already without it at
    /// the look before, unsettled too (the tutorial's long scenes): a window being filled has bare squares for a frame
    /// or two.
    /// </summary>
    public void Look(string where, bool settled)
    {
        (_lastUnsettled, _unsettled) = (settled ? [] : _unsettled, _lastUnsettled);
        _unsettled.Clear();
        foreach (var (path, type) in AssetPool.Misses)
        {
            Add(MissKey(path, type), where);
        }

        // Every canvas counts, the tutorial's own among them, which stand outside the windows' root.
        foreach (var image in SceneObject.FindAllOfType<Image>())
        {
            if (image is not { Enabled: true, Texture: null } || !image.SceneObject.ActiveInHierarchy || image.Color.A <= 0f)
            {
                continue;
            }

            var bare = image.SpritePath is { Length: > 0 } sprite ? "picture " + PictureRoot + sprite
                : image.GetComponent<PictureCaption>() is not null ? "picture never given: " + PlaceOf(image.SceneObject)
                : null;
            if (bare is null)
            {
                continue;
            }

            if (settled || _lastUnsettled.Contains(image))
            {
                Add(bare, where);
            }
            else
            {
                _unsettled.Add(image);
            }
        }

        foreach (var camera in Camera.AllCameras)
        {
            _inView.Clear();
            camera.CollectRenderers(_inView);
            foreach (var renderer in _inView)
            {
                switch (renderer)
                {
                    case ShapeRenderer { Caption.Length: 0, Model: { Length: > 0 } model }:
                        Add("model " + model + " (labelled by its raw name)", where);
                        break;
                    case SpriteRenderer { Sprite: { Length: > 0 } sprite }:
                        Add("sprite " + sprite + " (labelled by its raw name)", where);
                        break;
                }
            }
        }
    }

    // The window an image is in and its path of names there: a pooled row's copies are one place.
    internal static string PlaceOf(SceneObject image)
    {
        var names = new List<string>();
        for (var at = image; at is not null; at = at.Parent)
        {
            names.Add(at.Name);
            if (at.GetComponent<UiBehaviour>() is not null)
            {
                break;
            }
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private static string MissKey(string path, Type type) =>
        type == typeof(SceneObject) ? "model " + path : path.StartsWith(PictureRoot, StringComparison.Ordinal) ? "picture " + path : $"asset {path} ({type.Name})";

    private void Add(string key, string where) => _missing.TryAdd(key, where);
}
