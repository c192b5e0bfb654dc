using Core;

namespace Varnis.Client;

/// <summary>The player's talent pages and whether another may be opened.</summary>
public sealed class UserLordTalentPageCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IReadOnlyList<LordTalentPage> All => [.. Managers.LordTalentPageManager.FindAllByUser(Owner.Record.InstanceId)];

    public LordTalentPage? Active => All.FirstOrDefault(page => page.Record.InstanceId == Owner.Record.ActiveLordTalentPageId);

    public int Count => All.Count;

    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    public int LordTalentPresetMaxCount => (int)(DataManager.Instance?.SettingsDataCaches.BaseLordSettings.Find("BaseLordTalentPresetCountMax")?.Value ?? 0);

    public bool PageExtensibleState => Count < Owner.OptionValueCenter.LordTalentPagePresetCount;
}
