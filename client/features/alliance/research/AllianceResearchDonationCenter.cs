using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A research's gold donation price, and the notice of its experience changing.</summary>
public sealed class AllianceResearchDonationCenter
{
    private readonly AllianceResearch _owner;
    private int? _previousExp;

    public AllianceResearchDonationCenter(AllianceResearch owner, IReporter? reporter)
    {
        _owner = owner;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.AllianceInstanceId, nameof(AllianceResearchDonationCenter)), reporter);
        owner.OnRecordChanged += AllianceResearchDonationCenter_OnRecordChanged;
        OnExpChanged += AllianceResearchHelper.AllianceResearchHelper_OnExpChanged;
    }

    public event Action<AllianceResearch>? OnExpChanged;

    public Logging Logger { get; }

    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(_owner.Record.AllianceInstanceId);

    /// <summary>Gold one gold donation costs.</summary>
    public static int GoldCost => (int)Math.Truncate(AllianceSettings.Value(ItemKey.BaseAllianceSettings.DonationGoldCost));

    public bool GoldLacking => (My.Resources.Gold?.Quantity ?? 0) < GoldCost;

    // The first notice only learns the experience: what came before it is not a change the player saw.
    private void AllianceResearchDonationCenter_OnRecordChanged(AllianceResearch research)
    {
        var exp = research.Record.Exp;
        if (_previousExp is not { } previous)
        {
            _previousExp = exp;
            return;
        }

        if (exp == previous)
        {
            return;
        }

        OnExpChanged?.Invoke(research);
        _previousExp = exp;
    }
}
