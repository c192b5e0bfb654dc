using Engine.Objects;
using Engine.UI;
using EngineHelper;

namespace Varnis.Client.UI.Components;

/// <summary>
/// The shared part of the display blocks that window and row templates carry: their owner fills them on every
/// redraw, they listen to nothing, and they reach their controls among their children (inactive ones included) by
/// the exact name of the control's object. A form that fills "every" control of a name skips a template without one.
/// </summary>
public abstract class BaseBlock : Behaviour
{
    public T? Find<T>(string name)
        where T : Component => SceneObject.FindControl<T>(name);

    public List<T> FindAll<T>()
        where T : Component => SceneObject.GetComponentsInChildren<T>(includeInactive: true);

    public List<T> FindAll<T>(string name)
        where T : Component => SceneObject.FindControls<T>(name);

    /// <summary>Puts the picture into the images through the image loader.</summary>
    protected static void SetImages(IEnumerable<Image> images, string? path) => ImageLoader.Required.SetImage(path, images);

    protected void SetImage(string name, string? path) => SetImages(FindAll<Image>(name), path);

    /// <summary>The first image of the name only; the template must hold one.</summary>
    protected void SetFirstImage(string name, string? path) => SetImages([Expect<Image>(name)], path);

    protected void SetTexts(string name, string text)
    {
        foreach (var label in FindAll<TextLabel>(name))
        {
            label.Text = text;
        }
    }

    /// <summary>Shows or hides every object of the name.</summary>
    protected void SetShown(string name, bool shown)
    {
        // Every row a list binds as it scrolls sets its blocks: the objects are gathered by a plain walk first, so a
        // change may reshape the tree.
        var named = ScratchLists<SceneObject>.Rent();
        try
        {
            Gather(SceneObject, name, named);
            foreach (var target in named)
            {
                target.SetActive(shown);
            }
        }
        finally
        {
            ScratchLists<SceneObject>.Return(named);
        }
    }

    private static void Gather(SceneObject node, string name, List<SceneObject> into)
    {
        if (node.Name == name)
        {
            into.Add(node);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Gather(node.GetChild(i), name, into);
        }
    }

    /// <summary>Shows or hides the first object of the name, when there is one.</summary>
    protected void SetFirstShown(string name, bool shown) => SceneObject.GetChildRecursively(name)?.SetActive(shown);

    /// <summary>The first control of the name, which the template is expected to hold.</summary>
    protected T Expect<T>(string name)
        where T : Component =>
        Find<T>(name) ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no {typeof(T).Name} named '{name}'.");
}
