using Engine.Objects;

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

    /// <summary>Names the new tree a clone of its original and puts it in place, which wakes it when it is active.</summary>
    public static SceneObject Place(SceneObject copy, string originalName, SceneObject? parent)
    {
        copy.Name = originalName + CloneSuffix;
        copy.SetParent(parent, worldPositionStays: false);
        return copy;
    }
}
