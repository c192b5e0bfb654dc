namespace Varnis.Client.UI;

/// <summary>
/// The marker over a gathering march that tells whose it is: the player's own ("sys_me"), an alliance member's
/// ("sys_ally", the player's own too when the player has an alliance) or anyone else's ("sys_enemy"). It goes when the
/// march does, or stops gathering.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class HarvestBattleCollectState : KingdomUiBehaviour
{
    public const string AllyMark = GatheringMarks.AllyMark;
    public const string MeMark = GatheringMarks.MeMark;
    public const string EnemyMark = GatheringMarks.EnemyMark;

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyHeroSquadRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.HeroSquadListening = true;
        BuddyAttached = true;
        OnUpdate += Redraw;
        AddButtonClickHandler(MeMark, AskRecall);
    }

    // The player's own flag asks whether to call the march home.
    private void AskRecall()
    {
        if (ParameterCenter.BuddyHeroSquad is { Mine: true } march)
        {
            UiParameterContainer.HeroSquad = march;
            UiParameterContainer.LocaleStringKey = GatheringWithdrawPopup.BodyKey;
            UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
            UiParameterContainer.TitleLocaleStringKey = string.Empty;
            UiSystem.Required.Open<HarvestBattleTroopWithdrawPopup>();
        }
    }

    private void Redraw()
    {
        if (ParameterCenter.BuddyHeroSquad is not { } march)
        {
            Close();
            return;
        }

        GatheringMarks.Show(this, march);
        if (!march.ScheduleCenter.Harvesting)
        {
            Close();
        }
    }
}
