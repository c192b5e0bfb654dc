using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The ground ring under a rampart or a tower, made on first use and kept with its view. One load at a time: a
/// request while the ring is still coming only notes the wanted state, and the ring shows the last one asked for.
/// </summary>
public sealed class SelectDecal(Behaviour owner, string templatePath)
{
    private SceneObject? _focusObject;
    private bool _loading;
    private bool _wanted;

    public SceneObject? FocusObject => _focusObject;

    public string TemplatePath => templatePath;

    public void SetActive(bool state)
    {
        _wanted = state;
        if (_focusObject is { IsDestroyed: false } ring)
        {
            ring.SetActive(state);
        }
        else if (!_loading)
        {
            _loading = true;
            owner.StartRoutine(Load());
        }
    }

    /// <summary>A load cut short (its view stopped its routines) may be asked for again.</summary>
    public void LoadStopped() => _loading = false;

    private IEnumerator Load()
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(templatePath, loaded => template = loaded);
        _loading = false;
        if (template is null || owner.IsDestroyed)
        {
            yield break;
        }

        _focusObject = SceneObject.Instantiate(template, owner.SceneObject);
        _focusObject.SetActive(_wanted);
    }
}
