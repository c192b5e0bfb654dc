namespace Engine.Templates;

/// <summary>
/// One run of a template's factory: the values to set once the whole tree exists, so that a component's settings
/// can refer to any object of the tree, and all are set before any component wakes.
/// </summary>
internal sealed class TemplateBuild
{
    private readonly List<Action> _settings = [];

    public void Defer(Action settings) => _settings.Add(settings);

    public void ApplySettings()
    {
        for (var i = 0; i < _settings.Count; i++)
        {
            _settings[i]();
        }
    }
}
