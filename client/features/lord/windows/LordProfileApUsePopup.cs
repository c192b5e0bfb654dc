using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>Action point items for the lord, with the points they would bring.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordProfileApUsePopup : LordItemUsePopup
{
    protected override StackableEffecType Effect => StackableEffecType.GainAp;

    private static long Shown => My.User?.ActionPointCenter.LordAp?.LordApCenter.RepresentationValue ?? 0;

    protected override string Preview(long gain) => string.Format(CultureInfo.CurrentCulture, "AP {0:N0} > {1:N0}", Shown, Shown + gain);

    protected override bool CanAdd(long gain) => true;

    protected override void Play(StackableUsingData[] uses) => PlayCommand<UserLordApGain>(null, null, (object)uses);
}
