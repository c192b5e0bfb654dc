/*
 * Loads a floor plate by path and shows or hides it; Play reuses the placed plate while the path
 * stays, and Hide only deactivates it.
 */
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The plate under a castle model: replaced only when its path changes, otherwise shown again.</summary>
public sealed class FloorModelBehaviour : Behaviour
{
    private SceneObject? _floor;
    private string _path = string.Empty;

    public SceneObject? Floor => _floor;

    public void Play(SceneObject parent, IPathHolder ph)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(ph);
        if (ph.SomePath != _path)
        {
            _path = ph.SomePath;
            _floor?.Destroy();
            _floor = null;
        }

        if (_floor is not null)
        {
            _floor.SetActive(true);
            return;
        }

        // The callback compares this copy with the field, so a load overtaken by a Play with
        // another path is dropped.
        var path = _path;
        SiteTemplates.Load(path, template =>
        {
            if (template is null || IsDestroyed || parent.IsDestroyed || path != _path)
            {
                return;
            }

            // Two Plays with one path before the first load ends start two loads; the later plate
            // replaces the earlier.
            _floor?.Destroy();
            _floor = SiteTemplates.Place(template, parent, SiteLayers.Decal1);
        });
    }

    public void Hide() => _floor?.SetActive(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
