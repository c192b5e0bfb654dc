namespace Varnis.Client.UI;

/// <summary>The names of the five row lists a gear window fills with a gear's details.</summary>
public sealed record GearDetailLists(string Base, string Members, string SetBonus, string TagParts, string TagBonus)
{
    /// <summary>The lists of a gear the player owns.</summary>
    public static readonly GearDetailLists Have = new(
        "sys_have_lordgear_base_option_list",
        "sys_have_lordgear_component_item_list",
        "sys_have_lordgear_set_option_list",
        "sys_have_tag_component_part_list",
        "sys_have_lordgear_tag_option_list");

    /// <summary>The lists of a gear not yet owned, and of the enhancement preview.</summary>
    public static readonly GearDetailLists NotHave = new(
        "sys_not_have_lordgear_base_option_list",
        "sys_not_have_lordgear_component_item_list",
        "sys_not_have_lordgear_set_option_list",
        "sys_not_have_tag_component_part_list",
        "sys_not_have_lordgear_tag_option_list");
}
