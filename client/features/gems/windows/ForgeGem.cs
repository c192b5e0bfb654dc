using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The forge's list of the loose gems that fit the chosen slot of the shown piece, one row per kind, with the way to
/// the gem shop. Shut, it takes the slot's detail with it and gives the forge its gear display back.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGem : PlayingFieldUiBehaviour
{
    public const string GemList = "sys_gem_list";
    public const string CraftButton = "sys_gem_craft_button";
    public const string EmptyText = "sys_empty_text";

    public GemChoice Choice => GemChoice.For(UiParameterContainer.ForgeLordGear, UiParameterContainer.ForgeGearGemSlotIndex);

    public GemType GemType => Choice.GemType;

    public IReadOnlyList<Gem> Gems => Choice.Gems;

    public IReadOnlyList<GemData> GemDatas => Choice.GemDatas;

    public IReadOnlyList<ForgeGemSlot> Rows => List.GetAllEntries<ForgeGemSlot>(GemList);

    /// <summary>Empties the list and adds a row of <typeparamref name="T"/> per kind, each with the first loose gem of its kind; true when any was added.</summary>
    public static bool FillRows<T>(UiBehaviour window, GemChoice choice)
        where T : ForgeGemSlot
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(choice);
        window.List.Clear<T>(GemList);
        var group = window.Find<ToggleGroup>(GemList);
        foreach (var row in choice.GemDatas)
        {
            if (window.List.Add<T>(GemList, slot => slot.Gem = choice.First(row)) is { } slot)
            {
                slot.ToggleGroup = group;
                slot.SceneObject.SetActive(true);
                slot.Open();
            }
        }

        return choice.GemDatas.Count > 0;
    }

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        // The gem shop's back returns to the forge it came from.
        AddButtonClickHandler(CraftButton, () =>
        {
            if (UiSystem.Required.All.OfType<Forge>().FirstOrDefault(static f => f.IsOpen) is { } forge)
            {
                UiParameterContainer.PreviousUI.Push(forge);
                forge.Close();
            }

            UiSystem.Required.Open<GemShop>();
        });
        OnUpdate += () => SetActive(EmptyText, !FillRows<ForgeGemSlot>(this, Choice));
        OnShutdown += () =>
        {
            UiSystem.Required.Close<ForgeGearGemSlotInfo>();
            if (UiSystem.Required.IsVisible<Forge>())
            {
                UiSystem.Required.Open<ForgeGear>();
            }
        };
    }
}
