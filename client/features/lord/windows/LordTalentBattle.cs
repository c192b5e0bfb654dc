using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The talent tree of the battle category, the one the quest guide enters by: a guide to a battle talent takes its
/// window step here, and only then may the window end the guide's node step when it shuts.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class LordTalentBattle : LordTalentTree
{
    private bool _canShutdownLordTalentWindowIndicator;

    protected override CategoryType Category => CategoryType.Battle;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += () =>
        {
            _canShutdownLordTalentWindowIndicator = false;
            TakeWindowGuide();
            return true;
        };
    }

    protected override void EndGuides(IndicatorSystem guide)
    {
        guide.ShutdownIndicator(WindowGuide);
        if (_canShutdownLordTalentWindowIndicator)
        {
            guide.ShutdownIndicator(NodeGuide);
        }
    }

    // A guide to a talent of another tree takes its window step on that tree's tab, before this window's shutdown
    // would end the step unconfirmed.
    protected override void Leaving(CategoryType category)
    {
        if (IndicatorSystem.Required is var guide && guide.IsShowIndicator(WindowGuide) && ParameterCenter.MyUser is { } user
            && GuidedTalent(user, guide, out _)?.CategoryType == category)
        {
            guide.ConfirmIndicator(WindowGuide);
        }
    }

    private void TakeWindowGuide()
    {
        var guide = IndicatorSystem.Required;
        if (!guide.IsShowIndicator(WindowGuide) || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        if (GuidedTalent(user, guide, out var key) is not { } talent)
        {
            Logger.WriteErrorLine("CurrentQuesTalentData is null. key : {0}", key);
            return;
        }

        if (talent.CategoryType == CategoryType.Battle)
        {
            guide.ConfirmIndicator(WindowGuide);
            _canShutdownLordTalentWindowIndicator = true;
        }
    }
}
