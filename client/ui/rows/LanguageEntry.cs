using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One language of a language list: its display text on a toggle; switched on, it tells its window.</summary>
public sealed class LanguageEntry : ToggleRow
{
    public const string NameText = "sys_language_txt";

    public LanguageCode LanguageCode { get; set; }

    public string DisplayName { get; set; } = string.Empty;

    /// <summary>What the server is told: "all" for the all-languages row, else the display name.</summary>
    public string NetworkingName => LanguageCode == LanguageCode.Unknown ? "all" : DisplayName;

    /// <summary>Runs whenever the row's toggle turns on.</summary>
    public Action? OnSelected { get; set; }

    protected override void OnInitialize()
    {
        AddToggleClickHandler(SelectToggle, on =>
        {
            if (on)
            {
                OnSelected?.Invoke();
            }
        });
        OnActivated += () =>
        {
            SetLabelPlainText(NameText, DisplayName);
            return true;
        };
    }
}
