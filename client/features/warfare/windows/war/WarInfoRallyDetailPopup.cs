using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One rally in full: its leader's war row on top, one slot row per march of the rally and free rows up to its squad
/// cap. It asks for the rally's lords' profiles when it opens and when the rally's lords change, and keeps its lists
/// at every redraw; it closes once the march leads no rally or turns home.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class WarInfoRallyDetailPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string LeaderList = "sys_war_info_parent";
    public const string SlotList = "sys_lord_entry_parent";
    public const string TitleKey = "$str_ui_rally_info";

    private long[] _asked = [];

    /// <summary>The slot rows, in list order.</summary>
    public IReadOnlyList<WarInfoRallyDetailEntry> Slots =>
        [.. List.GetListedEntries<WarInfoRallyDetailEntry>(SlotList).Where(static row => !row.SceneObject.IsDestroyRequested).OrderBy(static row => row.SceneObject.SiblingIndex)];

    protected override void OnInitialize()
    {
        ParameterCenter.HeroSquadRequired = true;
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceMemberListening = true;
        Listener.HeroSquadListening = true;
        Listener.RallyListening = true;
        OnActivated += () =>
        {
            _asked = [];
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is UserProfileAndGuardianInformation && IsOpen)
            {
                Redraw();
            }
        };
    }

    /// <summary>The lords whose profiles the rows show: the joiners in order, then the leader.</summary>
    public static long[] Lords(Rally rally)
    {
        ArgumentNullException.ThrowIfNull(rally);
        return [.. rally.UserCenter.Joiners.Select(static user => user.Record.InstanceId), rally.Record.UserInstanceId];
    }

    private static HeroSquad? March => UiParameterContainer.HeroSquad;

    private void Redraw()
    {
        if (March is not { } march || march.RallyCenter.LeaderRally is not { } rally || march.Record.HeroSquadState == HeroSquadStateType.Returning)
        {
            Close();
            return;
        }

        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, Localized(TitleKey), UiRichText.Escape(march.UserCenter.Active?.Name.NickNameWithAllianceCode)));
        var lords = Lords(rally);
        // While an earlier question is out this one waits; the answer's redraw asks it.
        if (!lords.SequenceEqual(_asked) && Send(new UserProfileAndGuardianInformation { UserInstanceIds = lords }))
        {
            _asked = lords;
        }

        UpdateLists();
    }

    private void UpdateLists()
    {
        if (March is not { } march || march.RallyCenter.LeaderRally is not { } rally)
        {
            return;
        }

        List.UpdateEntries(LeaderList, new WarInfoMainEntryUpdater(march));
        List.UpdateEntries(SlotList, new WarInfoRallyDetailEntryUpdater(march, rally));
    }

    /// <summary>Keeps one leader row for the window's march.</summary>
    public sealed class WarInfoMainEntryUpdater(HeroSquad owner) : UiBehaviourList.IMaster<WarInfoMainEntry, HeroSquad>
    {
        public IEnumerable<HeroSquad> GetAddedValues(IEnumerable<WarInfoMainEntry> entries) =>
            entries.Any(entry => entry.HeroSquad == owner) ? [] : [owner];

        public IEnumerable<WarInfoMainEntry> GetRemovedEntries(IEnumerable<WarInfoMainEntry> entries) =>
            entries.Where(entry => entry.HeroSquad != owner);

        public void OnAdded(WarInfoMainEntry entry, HeroSquad value)
        {
            ArgumentNullException.ThrowIfNull(entry);
            entry.Detail = true;
            entry.DetailOpen = true;
            entry.HeroSquad = value;
        }
    }

    /// <summary>
    /// Slot rows of the rally's marches, leader first; a march's row keeps its number while the march stays, free
    /// rows are made anew after them up to the squad cap.
    /// </summary>
    public sealed class WarInfoRallyDetailEntryUpdater(HeroSquad owner, Rally rally) : UiBehaviourList.IMaster<WarInfoRallyDetailEntry, HeroSquad?>
    {
        private int _count;

        private IEnumerable<HeroSquad> Marches => [owner, .. rally.JoinedHeroSquads];

        public IEnumerable<WarInfoRallyDetailEntry> GetRemovedEntries(IEnumerable<WarInfoRallyDetailEntry> entries)
        {
            var marches = Marches.ToHashSet();
            var removed = entries.Where(entry => entry.HeroSquad is not { } march || !marches.Contains(march)).ToList();
            _count = entries.Count() - removed.Count;
            return removed;
        }

        public IEnumerable<HeroSquad?> GetAddedValues(IEnumerable<WarInfoRallyDetailEntry> entries)
        {
            var shown = entries.Select(static entry => entry.HeroSquad).ToHashSet();
            var added = Marches.Where(march => !shown.Contains(march)).Cast<HeroSquad?>().ToList();
            var rows = _count + added.Count;
            for (; rows < rally.Record.AssembleSquadCountMax; rows++)
            {
                added.Add(null);
            }

            return added;
        }

        public void OnAdded(WarInfoRallyDetailEntry entry, HeroSquad? value)
        {
            ArgumentNullException.ThrowIfNull(entry);
            entry.HeroSquad = value;
            entry.Rally = value is null ? rally : null;
            entry.SlotIndex = ++_count;
        }
    }
}
