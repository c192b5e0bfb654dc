using Engine.Templates;

namespace Engine.Animation;

/// <summary>Lets a template state an object's animator with its states and clip lengths.</summary>
public static class AnimatorTemplateExtensions
{
    /// <summary>Adds an animator that plays <paramref name="controller"/>.</summary>
    public static ObjectBuilder WithAnimator(this ObjectBuilder builder, AnimatorController controller, Action<Animator>? settings = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(controller);
        return builder.With<Animator>(animator =>
        {
            animator.Controller = controller;
            settings?.Invoke(animator);
        });
    }

    /// <summary>Adds an animator with a controller declared in place.</summary>
    public static ObjectBuilder WithAnimator(this ObjectBuilder builder, string controllerName, Action<AnimatorControllerBuilder> build) =>
        builder.WithAnimator(AnimatorController.Create(controllerName, build));
}
