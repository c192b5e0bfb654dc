/*
 * Lists what the next enhancement of the chosen piece needs, rebuilding all rows on each update
 * and laying them out in a later draw. At the maximum level the notice takes the place of the
 * frame. Its button starts the ForgeEnhancement created with this panel and is disabled while that
 * one is waiting.
 */
namespace Varnis.Client.UI;

/// <summary>The enhance page's materials of the next level, with an enhance button of its own; at the top, the notice that the piece is at its last level.</summary>
public sealed class ForgeGearEnhanceMaterial : SubUiBehaviour
{
    public const string Frame = "frame";
    public const string MaxNotifyText = "sys_max_notify_text";
    public const string MaterialList = "sys_mat_list";
    public const string EnhanceButton = "sys_enhance_button";

    /// <summary>
    /// Set at the end of each rebuild and handed by reference to RelayoutOnce in the draw handler.
    /// </summary>
    private bool _relayout;

    public ForgeGearEnhanceMaterial() => Enhancement = new ForgeEnhancement(this, wait: true);

    public ForgeEnhancement Enhancement { get; }

    public IReadOnlyList<LordGearCraftMaterial> Rows => List.GetAllEntries<LordGearCraftMaterial>(MaterialList);

    public override bool Verify() => ForgeEnhancement.OnEnhancePage(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
        Enhancement.Listen();
        AddButtonClickHandler(EnhanceButton, Enhancement.Start);
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            SetButtonEnable(EnhanceButton, !Enhancement.Awaiting);
            ForgeLayout.RelayoutOnce(this, MaterialList, ref _relayout);
        };
    }

    private void Redraw()
    {
        if (UiParameterContainer.ForgeLordGear is not { Data: { } data } gear)
        {
            return;
        }

        var max = gear.LordGearEnhanceCenter.IsMax;
        SetActive(Frame, !max);
        SetActive(MaxNotifyText, max);
        // Emptied before the recipe check, so a piece at its last level or without a recipe shows
        // no rows from the piece before it.
        List.Clear<LordGearCraftMaterial>(MaterialList);
        if (gear.Record.EnhancedLevel < data.MaxEnhancedLevel && gear.LordGearEnhanceCenter.RecipeData is { } step)
        {
            var keys = step.MaterialKeys ?? [];
            for (var i = 0; i < keys.Length; i++)
            {
                // Keys and amounts are paired by index, and a missing amount counts as 0: with
                // three keys and two amounts, the third row needs 0.
                var amount = step.MaterialAmounts is { } amounts && i < amounts.Length ? amounts[i] : 0;
                // A local per pass gives each row's callback its own key, whereas the loop counter
                // is shared by all passes.
                var key = keys[i];
                if (List.Add<LordGearCraftMaterial>(MaterialList, row =>
                {
                    row.MaterialKey = key;
                    row.NeedAmount = amount;
                }) is { } row)
                {
                    row.SceneObject.SetActive(true);
                    row.Open();
                }
            }
        }

        _relayout = true;
    }
}
