using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The newest ordinary engine log message as one line, and on demand in full with its stack trace; a release version
/// removes it as it wakes.
/// </summary>
public sealed class DebugLog : Behaviour
{
    public TextLabel? _debugLog { get; set; }

    public SceneObject? _detail { get; set; }

    public TextLabel? _detailText { get; set; }

    /// <summary>Shows the detail panel when it is not shown, hides it when it is.</summary>
    public void OnDetailLogClick() => _detail?.SetActive(!_detail.ActiveInHierarchy);

    /// <summary>One message: its first line in the one-line view, the whole of it in the detail.</summary>
    public void Log_OnDebug(string text)
    {
        text ??= string.Empty;
        if (_debugLog is not null)
        {
            _debugLog.Text = UiRichText.Escape(text.Split('\n')[0]);
        }

        if (_detailText is not null)
        {
            _detailText.Text = UiRichText.Escape(text);
        }
    }

    protected override void Awake()
    {
        if (Configuration.ReleaseVersion)
        {
            SceneObject.Destroy();
        }
    }

    // The subscription ends by itself when the behaviour is disabled or destroyed.
    protected override void OnEnable() => Listen<Action<string>>(h => Log.OnDebug += h, h => Log.OnDebug -= h, Log_OnDebug);
}
