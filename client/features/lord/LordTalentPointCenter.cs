namespace Varnis.Client;

/// <summary>The lord's talent point budget: what its level grants less what the owner's active page spends.</summary>
public sealed class LordTalentPointCenter(Lord owner)
{
    public int Level => owner.LevelupCenter.Level;

    public int MaxLevel => owner.LevelupCenter.MaxLevel;

    public int MaxPoint => (int)LordExpTable.At(LordExpTable.TalentPointColumn, Math.Min(Level, MaxLevel));

    public int TotalApplyPoint => owner.UserCenter.OwnUser?.LordTalentCenter.ApplyPoint ?? 0;

    public int RemainPoint => MaxPoint - TotalApplyPoint;
}
