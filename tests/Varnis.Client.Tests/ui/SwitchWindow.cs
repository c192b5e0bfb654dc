/*
 * Records the window events it hears as lines of text, in the order they arrive, so that a caller
 * can compare them with plain strings. The handlers are attached in OnInitialize and write to one
 * list, which Take hands over and empties.
 */
using System.Globalization;

namespace Varnis.Client.Tests.UI;

[UiLayer(UiLayers.Popup)]
public sealed class SwitchWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/switch_window";

    private readonly List<string> _journal = [];

    /// <summary>
    /// Copies before clearing, since the returned list must outlive the clear; a second call with
    /// no event in between gives an empty list.
    /// </summary>
    public List<string> Take()
    {
        var taken = _journal.ToList();
        _journal.Clear();
        return taken;
    }

    protected override void OnInitialize()
    {
        OnMyCastleFocused += () => _journal.Add("my castle focused");
        OnMonsterBattleResult += b => _journal.Add("monster battle " + b.Record.InstanceId);
        OnDebugSelectSecretOperationMission += m => _journal.Add("mission " + m.Record.InstanceId);
        OnViewLayerChangeBegin += l => _journal.Add("layer begin " + l);
        OnViewLayerChangeEnd += l => _journal.Add("layer end " + l);
        OnViewLayerZoomChanged += z => _journal.Add("field zoom " + z.ToString(CultureInfo.InvariantCulture));
        OnOrthographicZoomChanged += z => _journal.Add("lobby zoom " + z.ToString(CultureInfo.InvariantCulture));
        OnProfileChanged += () => _journal.Add("profile");
        OnLobbyScheduleChanged += t => _journal.Add("schedule " + t.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        OnBackButtonIgnoreUpdated += b => _journal.Add("back ignore " + b);
    }
}
