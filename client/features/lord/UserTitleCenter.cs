using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's titles, the equipped one (always one of the player's own copies) and its passives.</summary>
public sealed class UserTitleCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private const string HeroSkillLevelPassive = "HeroSkillActiveLevelPlus";

    /// <summary>The player's copies that are not deleted, in order of arrival.</summary>
    public IEnumerable<UserTitle> All => Managers.UserTitleManager.FindAllByUser(Owner.Record.InstanceId);

    public int Count(long key) => All.Count(title => title.Record.DataKey == key);

    public UserTitle? FindByDataKey(long key) => All.FirstOrDefault(title => title.Data?.Key == key);

    public bool IsEquip => Owner.Record.EquipUserTitleDataKey != 0;

    public UserTitleData? EquippedUserTitleData => IsEquip ? DataManager.Required.DataCaches.UserTitle.Find(Owner.Record.EquipUserTitleDataKey) : null;

    /// <summary>The player's own newest copy of the equipped title; another player's copy of the key never answers.</summary>
    public UserTitle? EquippedUserTitle => IsEquip ? All.LastOrDefault(title => title.Record.DataKey == Owner.Record.EquipUserTitleDataKey) : null;

    public UserTitlePassiveData? EquippedUserTitlePassiveData => EquippedUserTitlePassiveDatas?.FirstOrDefault();

    /// <summary>The equipped title's passives in table order; none without an equipped row.</summary>
    public IEnumerable<UserTitlePassiveData>? EquippedUserTitlePassiveDatas =>
        EquippedUserTitleData is { } row ? DataManager.Required.DataCaches.UserTitlePassive.Values.Where(passive => passive.GroupId == row.UserTitlePassiveGroupdId) : null;

    /// <summary>Whether any of the player's copies is still marked new; a plain walk, as the HUD asks after each publishing.</summary>
    public bool AnyNewMark
    {
        get
        {
            foreach (var title in Managers.UserTitleManager.All)
            {
                if (title.Record.UserInstanceId == Owner.Record.InstanceId && !title.Record.Deleted && title.IsNewMark)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool HaveRelics => All.Any(title => title.Data?.Grade == UserTitleGradeType.Relic);

    public IEnumerable<UserTitle> Relics => Managers.UserTitleManager.AllWithDummies.Where(title => title.Data?.Grade == UserTitleGradeType.Relic);

    /// <summary>The hero skill levels the equipped title adds: its first passive's stack value, when the group grants skill levels.</summary>
    public int SkillOptionStat =>
        EquippedUserTitlePassiveDatas is { } passives && passives.Any(passive => passive.ValueType == HeroSkillLevelPassive)
            ? (int)Math.Truncate(EquippedUserTitlePassiveData!.StackAdditionalValue)
            : 0;
}
