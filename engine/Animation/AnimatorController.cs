namespace Engine.Animation;

/// <summary>
/// What an animator plays: parameters, layers of named states with their clips, and the transitions between them.
/// A controller is fixed once built and may be shared by any number of animators.
/// </summary>
public sealed class AnimatorController
{
    internal AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorControllerLayer> layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip && !clips.Contains(clip))
                {
                    clips.Add(clip);
                }
            }
        }

        AnimationClips = clips;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorControllerLayer> Layers { get; }

    /// <summary>Every clip of every state, each once, in the order the states were declared.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips { get; }

    /// <summary>Builds a controller; with no layer declared it gets one empty layer named "Base Layer".</summary>
    public static AnimatorController Create(string name, Action<AnimatorControllerBuilder> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var builder = new AnimatorControllerBuilder(name);
        build(builder);
        return builder.Build();
    }

    public override string ToString() => Name;
}
