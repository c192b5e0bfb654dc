using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The card information the tutorial presents: a card by its tier, its first passive's value in the detail, the
/// kingdom's limit, the player's copies, and the button that equips it, after which the tutorial hears which card was
/// equipped.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CardInfoTutorial : TutorialUiBehaviour
{
    public const string EquipButton = CardInfo.EquipButton;

    public static string TierBackground(int tier) => "sys_tier_" + tier.ToString(CultureInfo.InvariantCulture) + "_bg";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddButtonClickHandler(EquipButton, "audio/sfx/alert/equip_name", Equip);
        OnActivated += () =>
        {
            Redraw();
            return true;
        };
        OnUpdate += Redraw;
    }

    private static UserTitle? AnyCopy(UserTitleData title) => GameManager.Required.Managers.UserTitleManager.FindByDataKey(title.Key);

    private void Equip()
    {
        if (UiParameterContainer.UserTitleData is not { } title || AnyCopy(title) is not { } copy)
        {
            return;
        }

        Send(new Packets.UserTitleEquip { InstanceId = copy.Record.InstanceId });
        GameStateHelper.SetTutorialCard(title.Key);
        Close();
    }

    private void Redraw()
    {
        if (UiParameterContainer.UserTitleData is not { } title)
        {
            return;
        }

        for (var tier = 1; tier <= 3; tier++)
        {
            SetActive(TierBackground(tier), title.Tier == tier);
        }

        SetActive(EquipButton, AnyCopy(title) is not null);
        CardFace.Draw(this, title);
        SetLabelText(CardInfo.DetailText, title.LongDescription ?? string.Empty, CardPassiveTexts.TutorialArguments(title));
        if (title.KingdomLimit < 1)
        {
            SetLabelLocalString(CardInfo.RemainCountText, CardInfo.UnlimitedKey);
        }
        else
        {
            SetLabelText(CardInfo.RemainCountText, title.KingdomLimit.ToString(CultureInfo.CurrentCulture));
        }

        // The copy the tutorial has just given is the one the window offers to equip: it is counted.
        SetLabelText(CardInfo.CurrentCountText, (My.User?.TitleCenter.Count(title.Key) ?? 0).ToString(CultureInfo.CurrentCulture));
    }
}
