using System.Text;
using Engine.Animation;
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Hud;

/// <summary>
/// A headless client with a signed-in local player of a given total power, the alliance settings and the top effect
/// window's registry, in frames of a quarter second, in English formats.
/// </summary>
internal sealed class TopEffectHost : IDisposable
{
    public const long Me = 1;
    public const long MyAlliance = 500;

    private readonly CultureScope _culture = new("en-US");
    private readonly UiHost _ui = new();
    private readonly DataManager _data;

    public TopEffectHost(long power)
    {
        _data = DataManager.Instance!;
        _ui.Client.Host.FrameDelta = 0.25f;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        My.SetComplete(Me);
        SetPower(power);
    }

    public Managers Managers => _ui.Game.Managers;

    public UiSystem Registry => _ui.Registry;

    public TopEffectWindow Open() => Registry.Open<TopEffectWindow>()!;

    /// <summary>A power record arrives and the records are published, as the root object's tick does.</summary>
    public void SetPower(long total)
    {
        Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = Me, TotalPower = total }]);
        Managers.Shout();
    }

    /// <summary>The local player joins an alliance the client holds.</summary>
    public void JoinAlliance()
    {
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance }]);
    }

    /// <summary>Replaces the alliance settings by these rows (the inner XML of each row).</summary>
    public void AllianceSettings(params string[] rows) =>
        _data.SettingsDataCaches.BaseAllianceSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseAllianceSettingsData>" + string.Concat(rows.Select(static r => "<BaseAllianceSettingsData>" + r + "</BaseAllianceSettingsData>")) + "</ArrayOfBaseAllianceSettingsData>"));

    public void Step(int frames = 1) => _ui.Step(frames);

    public void ReleaseEscape()
    {
        var input = InputState.Of(_ui.Client.Host.Instance);
        input.PressKey(Key.Escape);
        Step();
        input.ReleaseKey(Key.Escape);
        Step();
    }

    /// <summary>Steps the frames and gives each start of a power change on show: when its text appeared, and the text.</summary>
    public List<(float Time, string Text)> PowerStarts(TopEffectWindow window, int frames)
    {
        var starts = new List<(float, string)>();
        var shown = PowerDisplay(window).Text;
        for (var i = 0; i < frames; i++)
        {
            Step();
            var text = PowerDisplay(window).Text;
            if (text is not null && text != shown)
            {
                starts.Add((Engine.Timing.EngineTime.Time, text));
            }

            shown = text;
        }

        return starts;
    }

    /// <summary>The power change on show: its text while the label shows, and the state its animator plays.</summary>
    public static (string? Text, string State) PowerDisplay(TopEffectWindow window)
    {
        var animator = window.Find<Animator>(TopEffectWindow.PowerAnimator)!;
        var label = window.Find<TextLabel>(TopEffectWindow.PowerValueText)!;
        return (label.SceneObject.ActiveSelf ? label.Text : null, StateOf(animator));
    }

    public static string StateOf(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).Name;

    public void Dispose()
    {
        _ui.Dispose();
        _culture.Dispose();
    }
}
