using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Loads the templates of map sites and their effects, telling the caller also when a template is missing (with
/// none), so that a view waiting for one never waits for good.
/// </summary>
public static class SiteTemplates
{
    public static void Load(string path, Action<SceneObject?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        AssetSystem.Required.StartRoutine(Run(path, done));
    }

    /// <summary>A copy of the template under the parent, on the given render layer, or none when the template is missing.</summary>
    public static SceneObject? Place(SceneObject? template, SceneObject parent, string layer)
    {
        if (template is null)
        {
            return null;
        }

        var made = SceneObject.Instantiate(template, parent);
        LayerHelper.ChangeLayerRecursive(made, layer);
        return made;
    }

    private static IEnumerator Run(string path, Action<SceneObject?> done)
    {
        SceneObject? loaded = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, template => loaded = template);
        done(loaded);
    }
}
