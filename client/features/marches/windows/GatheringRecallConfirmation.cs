using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The confirmation before a gathering march is called home: it shows the texts its opener stored, and its OK sends
/// the recall of the stored march and closes; the reply's records turn the march.
/// </summary>
public abstract class GatheringRecallConfirmation : KingdomUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string ButtonText = "sys_button_txt";
    public const string OkButton = "sys_ok_btn";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.HeroSquadRequired = true;
        AddClosingButtonClickHandler(OkButton, Withdraw);
        OnActivated += () =>
        {
            SetLabelLocalString(BodyText, UiParameterContainer.LocaleStringKey ?? string.Empty);
            SetLabelLocalString(ButtonText, UiParameterContainer.OkLocaleStringKey ?? string.Empty);
            return true;
        };
    }

    private void Withdraw()
    {
        if (UiParameterContainer.HeroSquad is { } march)
        {
            Send(new HeroSquadInGatheringWithdraw { SquadInstanceId = march.Record.InstanceId });
        }
    }
}
