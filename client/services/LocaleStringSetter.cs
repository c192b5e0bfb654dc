using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>Translates the label it sits on each time it is enabled, from the locale key set in its template.</summary>
public sealed class LocaleStringSetter : Behaviour
{
    public string localeKey { get; set; } = string.Empty;

    protected override void OnEnable()
    {
        if (GetComponent<TextLabel>() is { } label)
        {
            label.Text = LocaleStringSystem.Required[localeKey];
        }
    }
}
