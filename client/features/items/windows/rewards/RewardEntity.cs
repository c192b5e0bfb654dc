/*
 * Draws one reward with its quantity and can launch its flight to a marker on screen. Reward and
 * Quantity must be set before the row opens, since only activation writes them into the controls,
 * and it fails without a reward. The kind decides the look through Show and the flight window in
 * PlayParticle. Tooltip and flight both take their input from UiParameterContainer, filled just
 * before their window opens.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A reward row of feature windows: icon, frame and quantity, its title in a tooltip on tap, and its own flight.</summary>
public sealed class RewardEntity : SubUiBehaviour
{
    public const string Icon = "sys_icon";
    public const string IconBorder = "sys_icon_border";
    public const string Button = "sys_btn";
    public const string QuantityText = "sys_txt";

    private RewardManipulator? _reward;

    public RewardManipulator? Reward
    {
        get => _reward;
        set => _reward = value;
    }

    public long Quantity { get; set; }

    /// <summary>Flies the reward from its icon to the target of its kind, when one is on screen.</summary>
    public void PlayParticle()
    {
        // Without a reward or a marker of its type nothing flies, and the shared flight slot keeps
        // its earlier value.
        if (_reward is null || ParticleMarkerContainer.FindByType(_reward.ReceivingEffectType) is not { } marker)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(_reward.IconPath, Find(Icon), _reward.ParticleMaterialPath, _reward.SlotBackImagePath, marker);
        if (_reward.Kind == RewardRandomType.Point)
        {
            UiSystem.Required.Open<RewardParticleIcon>(this);
        }
        else
        {
            UiSystem.Required.Open<RewardParticleStackable>(this);
        }
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(Button, OnButtonClick);
        OnActivated += RewardEntity_OnActivated;
    }

    private bool RewardEntity_OnActivated()
    {
        if (_reward is null)
        {
            return false;
        }

        switch (_reward.Kind)
        {
            case RewardRandomType.Hero:
            case RewardRandomType.Stackable:
            case RewardRandomType.Gem:
            case RewardRandomType.LordGear:
                Show(true);
                break;
            case RewardRandomType.Point:
            case RewardRandomType.Troop:
                Show(false);
                break;
            default:
                // Other kinds have no look of their own in a reward row.
                Logger.WriteExceptionLine("NOT IMPLEMENTED : " + _reward.Kind);
                return false;
        }

        SetImage(Icon, _reward.IconPath);
        // With no frame path the border keeps the picture it already has.
        if (!string.IsNullOrWhiteSpace(_reward.SlotBackImagePath))
        {
            SetImage(IconBorder, _reward.SlotBackImagePath);
        }

        // N0 groups digits by culture: 1500 reads "x 1,500" in US English.
        SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "x {0:N0}", Quantity));
        return true;
    }

    /// <summary>
    /// Frame and tap go together: points and troops lose the border and the button, so a tap opens
    /// no tooltip for them. A row template without either control is accepted.
    /// </summary>
    private void Show(bool framed)
    {
        if (Find<Image>(IconBorder) is { } border)
        {
            border.Enabled = framed;
        }

        if (Find<Button>(Button) is { } button)
        {
            button.Enabled = framed;
        }
    }

    private void OnButtonClick()
    {
        UiParameterContainer.BaseControlRect = Find<RectTransform>(Icon);
        UiParameterContainer.LocaleStringKey = _reward?.Title;
        // Cleared so that a description left by an earlier tooltip does not appear under this
        // title.
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }
}
