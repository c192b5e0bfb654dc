using Engine.Objects;

namespace Engine.World;

/// <summary>The host's step after a camera has drawn: its image effects, one after the other, into the destination.</summary>
public static class ImageEffects
{
    /// <summary>
    /// Whether the camera has an image effect that is on, so that a host can draw a camera without any straight
    /// to the screen; a camera with no effect component at all costs one lookup.
    /// </summary>
    public static bool Any(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.SceneObject.GetComponent<IImageEffect>() is not null && camera.SceneObject.GetComponents<IImageEffect>().Exists(IsOn);
    }

    /// <summary>
    /// Runs the enabled image effects on the camera's object in component order, each reading what the one before
    /// wrote; with none the image is copied. Intermediate images are temporaries of the source's size.
    /// </summary>
    public static void Apply(Camera camera, RenderTexture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var effects = camera.SceneObject.GetComponents<IImageEffect>().Where(IsOn).ToList();
        if (effects.Count == 0)
        {
            RenderDevice.Blit(source, destination);
            return;
        }

        var current = source;
        for (var i = 0; i < effects.Count; i++)
        {
            var last = i == effects.Count - 1;
            var target = last ? destination : RenderDevice.GetTemporary(source.Width, source.Height);
            effects[i].OnRenderImage(current, target);
            if (current != source)
            {
                RenderDevice.ReleaseTemporary(current);
            }

            current = target;
        }
    }

    private static bool IsOn(IImageEffect effect) => effect is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
