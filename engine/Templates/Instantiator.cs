using Engine.Objects;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Templates;

/// <summary>Makes copies: a template prototype by running its factory again, a live object by cloning it.</summary>
internal static class Instantiator
{
    public const string CloneSuffix = "(Clone)";

    public static SceneObject Instantiate(SceneObject original, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"\"{original.Name}\" has been destroyed and cannot be copied.");
        }

        var copy = original.Template is { } template && original.Parent is null
            ? template.Materialize(original.Instance)
            : ObjectCloner.Clone(original);
        copy.SetActive(original.ActiveSelf);
        return Place(copy, original.Name, parent);
    }

    /// <summary>
    /// Names the new tree a clone of its original and puts it in place, which wakes it when it is active; an interface
    /// element's objects take their places in the new parent at once.
    /// </summary>
    public static SceneObject Place(SceneObject copy, string originalName, SceneObject? parent)
    {
        copy.Name = originalName + CloneSuffix;
        copy.SetParent(parent, worldPositionStays: false);
        if (copy.GetComponent<RectTransform>() is not null || parent?.GetComponent<RectTransform>() is not null)
        {
            LayoutRebuilder.MirrorPlaced(copy);
        }

        return copy;
    }
}
