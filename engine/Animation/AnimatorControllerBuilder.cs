/*
 * Collects parameters and layers through chained calls and turns them into a checked
 * AnimatorController. AnimatorController.Create makes the builder, hands it to the caller's
 * callback and then calls Build. Repeated names throw as soon as they are declared, while the
 * names that transitions refer to are looked up only in Build, once everything is known. A
 * parameter may therefore be declared after the layer whose transitions test it.
 */
namespace Engine.Animation;

/// <summary>Declares a controller's parameters and layers; see <see cref="AnimatorController.Create"/>.</summary>
public sealed class AnimatorControllerBuilder
{
    public const string BaseLayerName = "Base Layer";

    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorLayerBuilder> _layers = [];

    internal AnimatorControllerBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _name = name;
    }

    public AnimatorControllerBuilder Trigger(string name) => Add(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public AnimatorControllerBuilder Bool(string name, bool value = false) => Add(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: value));

    public AnimatorControllerBuilder Int(string name, int value = 0) => Add(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: value));

    public AnimatorControllerBuilder Float(string name, float value = 0f) => Add(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: value));

    /// <summary>Adds a layer; the first layer is the base layer.</summary>
    public AnimatorControllerBuilder Layer(string name, Action<AnimatorLayerBuilder> build, float weight = 1f)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (_layers.Exists(l => l.Name == name))
        {
            throw new ArgumentException($"The controller \"{_name}\" already has a layer \"{name}\".", nameof(name));
        }

        var layer = new AnimatorLayerBuilder(name, weight);
        build(layer);
        // The layer joins the list only after its callback returns, so a callback that throws
        // leaves the controller's layers as they were.
        _layers.Add(layer);
        return this;
    }

    /// <summary>States of the base layer, for a controller of one layer.</summary>
    public AnimatorControllerBuilder BaseLayer(Action<AnimatorLayerBuilder> build) => Layer(BaseLayerName, build);

    internal AnimatorController Build()
    {
        // With no layer declared, a base layer of weight 1 without states is built, and its
        // default state is null.
        var layers = _layers.Count == 0 ? [new AnimatorLayerBuilder(BaseLayerName, 1f)] : _layers;
        var built = new List<AnimatorControllerLayer>(layers.Count);
        foreach (var layer in layers)
        {
            built.Add(layer.Build());
        }

        // AnimatorLayerBuilder checks a transition's source when it is declared but not its
        // destination, so a transition may lead to a state declared further down. An unknown
        // destination surfaces here.
        foreach (var layer in built)
        {
            Check(layer, layer.AnyStateTransitions);
            foreach (var state in layer.States)
            {
                Check(layer, state.Transitions);
            }
        }

        // The parameters are copied, so using the builder again cannot change a finished
        // controller.
        return new AnimatorController(_name, [.. _parameters], built);
    }

    /// <summary>Every transition leads to a state of its layer and tests only declared parameters.</summary>
    private void Check(AnimatorControllerLayer layer, IReadOnlyList<AnimatorStateTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            // The search covers this layer only: a state of that name in another layer does not
            // count.
            if (layer.FindState(transition.Destination) is null)
            {
                throw new InvalidOperationException($"A transition of layer \"{layer.Name}\" of \"{_name}\" leads to the unknown state \"{transition.Destination}\".");
            }

            foreach (var condition in transition.Conditions)
            {
                if (!HasParameter(condition.Parameter))
                {
                    throw new InvalidOperationException($"A transition to \"{transition.Destination}\" of \"{_name}\" tests the undeclared parameter \"{condition.Parameter}\".");
                }
            }
        }
    }

    /// <summary>
    /// Compares names exactly, so "Speed" and "speed" are two parameters.
    /// </summary>
    private bool HasParameter(string name)
    {
        foreach (var parameter in _parameters)
        {
            if (parameter.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Shared by the four parameter methods. Names are unique across types: after Trigger("Jump"),
    /// Bool("Jump") throws.
    /// </summary>
    private AnimatorControllerBuilder Add(AnimatorParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        if (HasParameter(parameter.Name))
        {
            throw new ArgumentException($"The controller \"{_name}\" already has a parameter \"{parameter.Name}\".", nameof(parameter));
        }

        _parameters.Add(parameter);
        return this;
    }
}
