using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The emoticon picker of the chat input: every emoticon of the table, and above them the ten the device used last,
/// most recent first. A choice is told to the chat window and the picker stays open. The full list is filled once
/// per pooled window, spread over frames.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class EmoticonSelectorPopup : MainUiBehaviour
{
    public const string BackgroundButton = "sys_background_btn";
    public const string EmoticonList = "sys_emoticon_list";
    public const string LeastList = "sys_least_list";

    private const int LatelyCapacity = 10;
    private const double FirstBudgetMilliseconds = 40d;
    private const double BudgetFallMilliseconds = 20d;

    private Routine? _fill;

    public IReadOnlyList<EmoticonEntry> EmoticonRows => Rows(EmoticonList);

    public IReadOnlyList<EmoticonEntry> LatelyRows => Rows(LeastList);

    protected override void OnInitialize()
    {
        AddButtonClickHandler(BackgroundButton, Close);
        OnActivated += () =>
        {
            StopRoutine(_fill);
            _fill = StartRoutine(FillEmoticons());
            UpdateLatelyEmoticons();
            return true;
        };
        OnShutdown += () =>
        {
            StopRoutine(_fill);
            _fill = null;
        };
    }

    /// <summary>Stores the emoticon as the most recent one and hands it to the chat input.</summary>
    public void OnSelectEmoticon(int emoticonIndex)
    {
        PushLately(emoticonIndex);
        GameStateHelper.SelectEmoticonIndex(emoticonIndex);
    }

    /// <summary>Puts the emoticon in front of the stored recent list; the rebuild drops its older place.</summary>
    public void PushLately(int emoticonIndex)
    {
        Configuration.LatelyEmoticons = emoticonIndex.ToString(CultureInfo.InvariantCulture) + "," + Configuration.LatelyEmoticons;
        UpdateLatelyEmoticons();
    }

    /// <summary>
    /// Rebuilds the recent row list from the stored text, at most ten distinct emoticons, and writes the text back
    /// from the rows. A part that is not a number is skipped, so a hand-edited setting cannot stop the picker.
    /// </summary>
    public void UpdateLatelyEmoticons()
    {
        List.Clear<EmoticonEntry>(LeastList);
        var shown = new List<int>(LatelyCapacity);
        foreach (var part in Configuration.LatelyEmoticons.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (shown.Count == LatelyCapacity)
            {
                break;
            }

            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || shown.Contains(index))
            {
                continue;
            }

            shown.Add(index);
            AddRow(LeastList, index);
        }

        var stored = new StringBuilder();
        foreach (var index in shown)
        {
            stored.Append(index.ToString(CultureInfo.InvariantCulture)).Append(',');
        }

        Configuration.LatelyEmoticons = stored.ToString();
    }

    private IReadOnlyList<EmoticonEntry> Rows(string list) =>
        [.. List.GetAllEntries<EmoticonEntry>(list).Where(static row => row.SceneObject is { ActiveSelf: true, IsDestroyRequested: false })];

    // The first frame may spend 40 ms, a budget that falls toward 20 ms as the list fills; the watch is never
    // restarted, so once the budget is spent one row is added per frame.
    private IEnumerator FillEmoticons()
    {
        var table = DataCaches?.Emoticon.Rows ?? [];
        var present = EmoticonRows.Select(static row => row.EmoticonIndex).ToHashSet();
        if (present.Count >= table.Count)
        {
            _fill = null;
            yield break;
        }

        var watch = EngineStopwatch.StartNew();
        var counter = 1;
        foreach (var row in table)
        {
            if (!present.Add(row.EmoticonIndex))
            {
                continue;
            }

            AddRow(EmoticonList, row.EmoticonIndex);
            counter++;
            if (watch.ElapsedMilliseconds > FirstBudgetMilliseconds - (BudgetFallMilliseconds * counter / table.Count))
            {
                yield return null;
            }
        }

        _fill = null;
    }

    private void AddRow(string list, int index)
    {
        List.Add<EmoticonEntry>(list, row =>
        {
            row.EmoticonIndex = index;
            row.OnSelect += OnSelectEmoticon;
        })?.Open();
    }
}
