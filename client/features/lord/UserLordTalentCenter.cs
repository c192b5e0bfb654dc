using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The player's talents on the active page by tree, the points they spend and the budget the talent windows last
/// showed. A talent whose row is missing counts in no tree and spends nothing.
/// </summary>
public sealed class UserLordTalentCenter : UserCenterBase
{
    private int _previousAcquirePoint;

    public UserLordTalentCenter(User owner, IReporter? reporter)
        : base(owner, reporter) => _previousAcquirePoint = Configuration.LordTalentPoint;

    public int Level => Lord?.LevelupCenter.Level ?? 0;

    public int MaxLevel => LordExpTable.MaxLevel;

    public int MaxPoint => Lord?.TalentPointCenter.MaxPoint ?? 0;

    /// <summary>Every talent of the active page, placeholders included.</summary>
    public IEnumerable<LordTalent> All
    {
        get
        {
            var page = Owner.Record.ActiveLordTalentPageId;
            return Managers.LordTalentManager.All.Where(talent => talent.Data is not null && talent.PageInstanceId == page);
        }
    }

    public IEnumerable<LordTalent> AllBattles => Of(CategoryType.Battle);

    public IEnumerable<LordTalent> AllManagements => Of(CategoryType.Management);

    public IEnumerable<LordTalent> AllBalances => Of(CategoryType.Balanced);

    public IEnumerable<LordTalent> AllApplyBattles => AllBattles.Where(talent => talent.AcquireState);

    public IEnumerable<LordTalent> AllApplyManagements => AllManagements.Where(talent => talent.AcquireState);

    public IEnumerable<LordTalent> AllApplyBalances => AllBalances.Where(talent => talent.AcquireState);

    public int BattleApplyTotalPoint => AllApplyBattles.Sum(talent => talent.SpentPoint);

    public int ManagementApplyTotalPoint => AllApplyManagements.Sum(talent => talent.SpentPoint);

    public int BalanceApplyTotalPoint => AllApplyBalances.Sum(talent => talent.SpentPoint);

    public IEnumerable<LordTalent> OwnLordTalents => Managers.LordTalentManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<LordTalent> AllAcquires => OwnLordTalents.Where(talent => talent.AcquireState);

    public IEnumerable<LordTalent> ApplyLordTalents => AllAcquires.Where(talent => talent.PageInstanceId == Owner.Record.ActiveLordTalentPageId);

    /// <summary>The points the active page spends: each talent's levels times its price.</summary>
    public int ApplyPoint => ApplyLordTalents.Sum(talent => talent.SpentPoint);

    public bool FullPointState => MaxPoint >= 1 && ApplyPoint == 0;

    public bool Resetable => !FullPointState && MaxPoint > 0;

    public bool NeedUpdateBattles => Consume(AllBattles);

    public bool NeedUpdateManagements => Consume(AllManagements);

    public bool NeedUpdateBalances => Consume(AllBalances);

    public bool NewAcquirePoint => _previousAcquirePoint < MaxPoint;

    public void UpdateLordTalentPoint()
    {
        Configuration.LordTalentPoint = MaxPoint;
        _previousAcquirePoint = Configuration.LordTalentPoint;
    }

    private Lord? Lord => Managers.LordManager.FindByUser(Owner.Record.InstanceId);

    private IEnumerable<LordTalent> Of(CategoryType category) => All.Where(talent => talent.Data!.CategoryType == category);

    // Every mark of the tree is read, so all of them are consumed at once.
    private static bool Consume(IEnumerable<LordTalent> talents) => talents.Aggregate(false, (changed, talent) => talent.ChangingPointValue | changed);
}
