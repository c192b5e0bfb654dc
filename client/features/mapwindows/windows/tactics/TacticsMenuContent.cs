using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics menu, one design for the kingdom map and the city: an entry for the castle shield and one for the
/// anti-scout, each with its variants' list, and the recall of every march. Tapping an entry shows its variants beside
/// it (a second tap hides them); every redraw rebuilds the rows, so a change of the player's points or items clears
/// the selection.
/// </summary>
public sealed class TacticsMenuContent
{
    public const string ItemList = "sys_tactics_item_list";
    public const string SkillList = "sys_tactics_skill_list";
    public const string DetailArea = "sys_detail_area";
    public const string InfoButton = "sys_info_button";
    public const string RallyKey = "$str_ui_ready_rally_dont_used_bubble";
    public const string RallyResult = "InvalidCastleUseShieldByRallySquad";

    /// <summary>The item kinds with an entry, in the order shown, by the data key of the entry's item.</summary>
    public static readonly (StackableEffecType Kind, long Key)[] Entries = [(StackableEffecType.ShieldCastle, 321001), (StackableEffecType.PreventScout, 320001)];

    private readonly UiBehaviour _menu;
    private readonly List<TacticsItem> _items = [];
    private readonly List<TacticsSublist> _sublists = [];
    private readonly List<TacticsSkill> _skills = [];
    private TacticsItem? _previousSelectedItem;
    private bool _buildPending;

    public TacticsMenuContent(UiBehaviour menu)
    {
        _menu = menu;
        // The menu lies on the interface layer, whose windows the back key passes over; it stands over the scene
        // like a panel, so the back key closes it rather than asking to quit the game.
        menu.BackButtonIgnore = false;
        menu.ParameterCenter.MyUserRequired = true;
        menu.Listener.PointListening = true;
        menu.Listener.StackableListening = true;
        _menu.AddButtonClickHandler(InfoButton, () => UiSystem.Required.Open<TacticsInfoPopup>());
        _menu.OnUpdate += Build;
        _menu.OnDraw += () =>
        {
            if (_buildPending)
            {
                Build();
            }
        };
        _menu.OnRequestFailed += reply =>
        {
            if (reply.Result == RallyResult)
            {
                UiSystem.Required.ShowMessage(RallyKey);
            }
        };
    }

    public IReadOnlyList<TacticsItem> TacticsItems => _items;

    public IReadOnlyList<TacticsSublist> TacticsSubListItems => _sublists;

    public IReadOnlyList<TacticsSkill> TacticsSkills => _skills;

    // A list awaiting the reply to its request is kept until the reply has come, so that it can tell the player.
    private void Build()
    {
        _buildPending = _sublists.Any(static list => list.Awaiting);
        if (_buildPending)
        {
            return;
        }

        _previousSelectedItem = null;
        Clear(_items);
        Clear(_sublists);
        _menu.SetActive(DetailArea, false);
        var user = My.User;
        foreach (var (_, key) in Entries)
        {
            if (user?.StackableCenter.Of(key) is not { } item)
            {
                continue;
            }

            var row = _menu.List.Add<TacticsItem>(ItemList, r =>
            {
                r.Stackable = item;
                r.User = user;
                r.OnClicked += Clicked;
            });
            if (row is not null && row.Open())
            {
                _items.Add(row);
            }

            var sublist = _menu.List.Add<TacticsSublist>(DetailArea, s =>
            {
                s.Stackable = item;
                s.User = user;
            });
            if (sublist is not null && sublist.Open())
            {
                sublist.SceneObject.SetActive(false);
                _sublists.Add(sublist);
            }
        }

        Clear(_skills);
        var skill = _menu.List.Add<TacticsSkill>(SkillList, s =>
        {
            s.Castle = user?.CastleCenter.Active;
            s.OnClicked += Clicked;
        });
        if (skill is not null && skill.Open())
        {
            _skills.Add(skill);
        }
    }

    private static void Clear<T>(List<T> rows)
        where T : SubUiBehaviour
    {
        foreach (var row in rows)
        {
            row.SceneObject.Destroy();
        }

        rows.Clear();
    }

    private void Clicked(SubUiBehaviour row, string control)
    {
        switch (row)
        {
            case TacticsItem item:
                Select(item);
                break;
            case TacticsSkill:
                break;
            default:
                throw new NotSupportedException("Not a tactics row: " + row.GetType().Name);
        }
    }

    private void Select(TacticsItem tapped)
    {
        _menu.SetActive(DetailArea, true);
        foreach (var other in TacticsItems.Where(other => other.Stackable?.DataKey != tapped.Stackable?.DataKey))
        {
            other.Selected = false;
        }

        foreach (var list in TacticsSubListItems)
        {
            list.SceneObject.SetActive(false);
        }

        PlaceDetailArea(tapped);
        if (tapped != _previousSelectedItem)
        {
            if (tapped.Selected && ListOf(tapped) is { } list)
            {
                // A hidden row draws no pictures: the list draws its variants again once it shows.
                list.SceneObject.SetActive(true);
                list.Open();
            }

            _previousSelectedItem = tapped;
            return;
        }

        ListOf(tapped)?.SceneObject.SetActive(false);
        tapped.Selected = false;
        _previousSelectedItem = null;
    }

    private TacticsSublist? ListOf(TacticsItem item) => TacticsSubListItems.FirstOrDefault(list => list.Stackable?.Type == item.Stackable?.Type);

    // The area takes the tapped entry's place, then stands off it to the menu's left, level with the entry's top.
    private void PlaceDetailArea(TacticsItem tapped)
    {
        if (_menu.Find<RectTransform>(DetailArea) is { } area && tapped.GetComponent<RectTransform>() is { } row)
        {
            area.SceneObject.Position = row.SceneObject.Position;
            area.AnchoredPosition += TacticsMenuTemplates.DetailOffset;
        }
    }
}
