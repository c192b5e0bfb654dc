using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The synthesis as a window of its own, for the item in the window parameters, whose value names its recipe: the
/// result, the materials against the holdings, the number of syntheses and the request; a success shows the result
/// and closes the window.
/// </summary>
/// <remarks>
/// The number of syntheses goes up to what every material allows, as in the inventory's panel: what one material
/// alone would allow is more than the others can pay for.
/// </remarks>
[UiLayer(UiLayers.Top)]
[UiPrefabName("synthesize_popup")]
public sealed class SynthesizePopup : StackableQuantityPopup
{
    public const string MaterialList = "sys_synthesize_material_list";
    public const string SynthesizeButton = "sys_synthesize_button";

    public override long MaxQuantity => SynthesisRecipe.PossibleCount(SynthesizeData, SynthesisRecipe.Held);

    /// <summary>The recipe whose key is the item's value.</summary>
    public SynthesizeData? SynthesizeData => Stackable?.Data is { } data ? DataManager.Required.DataCaches.Synthesize.Find(data.Value1) : null;

    protected override string ConfirmButton => SynthesizeButton;

    protected override float SliderMin => MaxQuantity > 0 ? 1f : 0f;

    protected override long StartQuantity => MaxQuantity > 0 ? 1 : 0;

    protected override long QuantityTextLimit => MaxQuantity;

    private StackableData? Result => SynthesizeData is { } recipe ? DataManager.Required.DataCaches.Stackable.Find(recipe.CompleteItemKey) : null;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        ParameterCenter.MyUserRequired = true;
        OnUpdate += SynthesizePopup_OnUpdate;
        OnRequestSucceeded += SynthesizePopup_OnRequestSucceeded;
    }

    /// <summary>The request goes out for at least one synthesis; the window stays until its success.</summary>
    protected override bool MayConfirm()
    {
        if (Temporary > 0 && Stackable is { } material)
        {
            SendAndWait(new MaterialsSynthesize { StackableInstanceId = material.Record.InstanceId, SynthesizeQuantity = (int)Temporary });
        }

        return false;
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        if (SynthesizeData is { } recipe)
        {
            SynthesizeMaterial.Fill(this, MaterialList, recipe, (int)Temporary);
        }
    }

    private void SynthesizePopup_OnUpdate()
    {
        var result = Result;
        SetImage(SynthesizeContent.ResultImage, result?.IconPath);
        SetLabelText(SynthesizeContent.ResultText, result is null ? string.Empty : StackableDataStringConverter.Convert(result.DisplayName, result));
        SetLabelText(SynthesizeContent.NoticeText, result is null ? string.Empty : StackableDataStringConverter.Convert(result.Description, result));
    }

    private void SynthesizePopup_OnRequestSucceeded(Packet? packet)
    {
        if (packet is not MaterialsSynthesize || SynthesizeData is not { } recipe || My.User?.StackableCenter.FindByDataKey(recipe.CompleteItemKey) is not { } made)
        {
            return;
        }

        SynthesizeResultMessage.Show(made, (int)Temporary);
        Shutdown();
    }
}
