using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// One line of a gear's changed abilities: the option's name and its value in the rising or the falling style. When
/// its clip ends the line tells its owner and hides itself.
/// </summary>
public sealed class ForgeGearStateChange : SubUiBehaviour
{
    public const string NameText = "sys_gem_option_names_text";
    public const string UpText = "sys_option_values_up_text";
    public const string DownText = "sys_option_values_down_text";
    public const string Entry = "smith_title_entry";
    public const string Clip = "forge_gear_state_change";

    public string OptionName { get; set; } = string.Empty;

    public string OptionValue { get; set; } = string.Empty;

    public bool Up { get; set; }

    /// <summary>Called once the line's clip has ended; forgotten when the line is hidden.</summary>
    public Action? OnAnimationEnd { get; set; }

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            // A reused line must report the end of its clip again.
            ResetAnimatorStateHandler();
            SetLabelText(NameText, OptionName);
            SetLabelText(Up ? UpText : DownText, OptionValue);
            SetActive(UpText, Up);
            SetActive(DownText, !Up);
        };
        AddAnimationEndHandler(Entry, Clip, () =>
        {
            OnAnimationEnd?.Invoke();
            SceneObject.SetActive(false);
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnAnimationEnd = null;
    }
}
