using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One kind the world search finds: its toggle, the toggle's arrow, its panel and what it searches for.</summary>
public sealed record WorldSearchKind(string Toggle, string Arrow, string Panel, string SearchButton, SearchingType Type, ResourceType Resource, string Label)
{
    public static readonly WorldSearchKind EventMonster = new("sys_event_monster_tgl", "sys_event_monster_arrow_img", "sys_event_monster_search_popup", "sys_search_event_monster_button", SearchingType.EventMonster, ResourceType.None, "$str_ui_search_event_monster");
    public static readonly WorldSearchKind Monster = new("sys_monster_tgl", "sys_monster_arrow_img", "sys_monster_search_popup", "sys_search_monster_button", SearchingType.Monster, ResourceType.None, "$str_ui_search_monster");
    public static readonly WorldSearchKind Stronghold = new("sys_stronghold_tgl", "sys_stronghold_arrow_img", "sys_stronghold_search_popup", "sys_stronghold_search_button", SearchingType.Stronghold, ResourceType.None, "$str_ui_search_stronghold");
    public static readonly WorldSearchKind Food = Site("food", ResourceType.Food, "$str_ui_food");
    public static readonly WorldSearchKind Wood = Site("wood", ResourceType.Wood, "$str_ui_wood");
    public static readonly WorldSearchKind Stone = Site("stone", ResourceType.Stone, "$str_ui_stone");
    public static readonly WorldSearchKind Iron = Site("iron", ResourceType.Iron, "$str_ui_iron");

    /// <summary>The kind's panel.</summary>
    public WorldSearchSelectInfoPopup.SearchUiCategory Category => (WorldSearchSelectInfoPopup.SearchUiCategory)Array.IndexOf(All, this);

    /// <summary>The place of the kind's toggle in the row; hiding it closes the gap.</summary>
    public string Cell => Toggle + "_cell";

    /// <summary>The kinds in the order of their toggles.</summary>
    public static readonly WorldSearchKind[] All = [EventMonster, Monster, Stronghold, Food, Wood, Stone, Iron];

    /// <summary>The kind of a searching type and resource; a resource search of another resource has none.</summary>
    public static WorldSearchKind? Of(SearchingType type, ResourceType resource) => type switch
    {
        SearchingType.EventMonster => EventMonster,
        SearchingType.Monster => Monster,
        SearchingType.Stronghold => Stronghold,
        _ => Array.Find(All, kind => kind.Type == SearchingType.Resource && kind.Resource == resource),
    };

    // Each resource panel has a search button of its own name: the same name twice could not be told apart.
    private static WorldSearchKind Site(string name, ResourceType resource, string label) =>
        new("sys_" + name + "_tgl", "sys_" + name + "_arrow_img", "sys_" + name + "_search_popup", "sys_" + name + "_search_button", SearchingType.Resource, resource, label);
}
