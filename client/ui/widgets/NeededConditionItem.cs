/*
 * Shows held against needed amounts of one resource and, when the player is short, offers a button
 * that opens the gain window. SetData fills the labels and remembers the cost and type, which the
 * click handler reads later.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A resource a cost needs: what the player holds, what is needed, and a plus button to the resource gain window when it is short.</summary>
public sealed class NeededConditionItem : SubUiBehaviour
{
    public const string ResourceText = "sys_resource_txt";
    public const string CurrentText = "sys_current_quantity_txt";
    public const string NeededText = "sys_needed_quantity_txt";
    public const string ResourceImage = "sys_resource_img";
    public const string PlusButton = "sys_plus_button";

    /// <summary>The needed quantity last shown.</summary>
    public long Cost { get; private set; }

    /// <summary>The resource last shown.</summary>
    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    public static string Symbol(ResourceType type) => type switch
    {
        ResourceType.Food => "00_symbol_resource_food",
        ResourceType.Wood => "00_symbol_resource_wood",
        ResourceType.Iron => "00_symbol_resource_iron",
        ResourceType.Stone => "00_symbol_resource_stone",
        _ => string.Empty,
    };

    public void SetData(ResourceType type, long currendQuantity, long neededQuantity)
    {
        SetLabelText(ResourceText, string.Empty);
        SetLabelQuantity(CurrentText, currendQuantity);
        SetLabelQuantity(NeededText, neededQuantity);
        SetImage(ResourceImage, Symbol(type));
        // Equal amounts hide the button: holding 500 of 500 hides it, 499 of 500 shows it.
        SetActive(PlusButton, currendQuantity < neededQuantity);
        Cost = neededQuantity;
        ResourceType = type;
    }

    /// <summary>
    /// Cost and ResourceType are read at the click, not at registration, so one handler serves
    /// every later SetData. The shared parameters are filled before the window is opened.
    /// </summary>
    protected override void OnInitialize() => AddButtonClickHandler(PlusButton, () =>
    {
        UiParameterContainer.SelectResourceType = ResourceType;
        // Drops entries from an earlier request, leaving this resource as the only one needed.
        UiParameterContainer.NeedResources.Clear();
        // Clamped before the cast so that a large cost does not wrap: 3,000,000,000 becomes
        // 2,147,483,647.
        UiParameterContainer.NeedResources[ResourceType] = (int)Math.Clamp(Cost, int.MinValue, int.MaxValue);
        UiSystem.Required.Open<ResourceGainPopup>();
    });
}
