/*
 * Reads the player's talent pages from the manager anew on each access, so the count, the active
 * page and the room for another page follow the records held at that moment.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player's talent pages and whether another may be opened.</summary>
public sealed class UserLordTalentPageCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IReadOnlyList<LordTalentPage> All => [.. Managers.LordTalentPageManager.FindAllByUser(Owner.Record.InstanceId)];

    public LordTalentPage? Active => All.FirstOrDefault(page => page.Record.InstanceId == Owner.Record.ActiveLordTalentPageId);

    public int Count => All.Count;

    public int LordTalentPresetMaxCount => (int)(DataManager.Required.SettingsDataCaches.BaseLordSettings.Find("BaseLordTalentPresetCountMax")?.Value ?? 0);

    /// <summary>
    /// Strictly below the limit: with a limit of 3, two pages leave room and three do not.
    /// </summary>
    public bool PageExtensibleState => Count < Owner.OptionValueCenter.LordTalentPagePresetCount;
}
