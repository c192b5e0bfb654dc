/*
 * Claims a result on its record change if it carries stronghold data and neither monster center,
 * both subscribed earlier, has taken it; age and battle type play no part.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Claims stronghold results; the local player is told the outcome at once.</summary>
public sealed class BattleResultStrongholdWarCenter
{
    private readonly BattleResult _owner;

    public BattleResultStrongholdWarCenter(BattleResult owner)
    {
        _owner = owner;
        owner.OnRecordChanged += OnRecordChanged;
    }

    /// <summary>
    /// Read from the record again at each access, with nothing kept; null when the reader yields no
    /// record.
    /// </summary>
    public StrongholdData? StrongholdData => EmbeddedRecordReader.Read<StrongholdDataRecord>(_owner.Record.StrongholdData) is { } record
        ? DataManager.Required.DataCaches.Stronghold.Find(record.DataKey)
        : null;

    public bool IsWin => _owner.Win;

    private void OnRecordChanged(BattleResult result)
    {
        if (result.Recived || string.IsNullOrEmpty(result.Record.StrongholdData))
        {
            return;
        }

        if (result.Record.UserInstanceId == My.UserInstanceId && StrongholdData?.DisplayName is { Length: > 0 } name)
        {
            var text = LocaleStringSystem.Text(result.Win ? "$str_ui_toast_stronghold_victory" : "$str_ui_toast_stronghold_defeated");
            UiSystem.Required.ShowMessage(string.Format(text, LocaleStringSystem.Text(name)));
        }

        // Marked even when no message was shown, so the user center, subscribed next, skips the
        // result and later record changes don't repeat the message.
        result.Recived = true;
    }
}
