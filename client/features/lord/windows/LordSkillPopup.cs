using System.Collections;
using System.Numerics;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The lord skills the active talent page grants, a row each in the order of their data keys, and beside the chosen
/// row its details: what it does, its cool-down and the use button for a usable skill, the way to the talent that
/// grants it for any other. The list is made anew at every change of the skills, over frames behind the quick busy
/// cover, one making at a time.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordSkillPopup : MainUiBehaviour
{
    public const string SkillList = "sys_skill_list";
    public const string InfoLayer = "sys_info_popup_layer";
    public const string SkillIcon = "sys_popup_skill_icon";
    public const string TitleText = "sys_title_text";
    public const string DescText = "sys_desc_text";
    public const string Enable = "sys_enable";
    public const string Disable = "sys_disable";
    public const string CoolTimeText = "sys_colltime_text";
    public const string ButtonDisable = "sys_button_disable";
    public const string UseButton = "sys_use_button";
    public const string MoveButton = "sys_move_button";
    public const string NoneDescKey = "$str_ui_tactics_lordskill_none_desc";

    /// <summary>The time a frame may spend on adding rows.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    /// <summary>Where the details stand from the chosen row, in layout units.</summary>
    public static readonly Vector3 InfoOffset = new(451f, 80f, 0f);

    private LordSkill? _currentSelectedSkill;
    private bool _infoOpened;
    private float _selectedSkillCoolTime;
    private DateTime _selectedSkillLastUseTime;
    private bool _updating;

    // Each redraw opens the busy cover once and its rebuild closes it, or the shutdown when the rebuild never ran.
    private readonly FastThrobberHold _cover = new();

    /// <summary>The skill whose details are shown, or none.</summary>
    public LordSkill? CurrentSelectedSkill => _currentSelectedSkill;

    public bool InfoOpened => _infoOpened;

    /// <summary>A rebuild of the list is running.</summary>
    public bool Updating => _updating;

    /// <summary>The rows, in the order of the list.</summary>
    public IReadOnlyList<LordSkillListEntry> Rows =>
        [.. List.GetListedEntries<LordSkillListEntry>(SkillList).Where(static row => !row.SceneObject.IsDestroyRequested).OrderBy(static row => row.SceneObject.SiblingIndex)];

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordSkillListening = true;
        AddButtonClickHandler(UseButton, Use);
        AddButtonClickHandler(MoveButton, MoveToTalent);
        OnActivated += () =>
        {
            _infoOpened = false;
            _selectedSkillLastUseTime = DateTime.MinValue;
            SetActive(InfoLayer, false);
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += DrawSelectedCoolTime;
        OnShutdown += () =>
        {
            // Hiding stopped the rebuilds: the next opening must not wait for one that will never end.
            _updating = false;
            _cover.CloseAll();
        };
    }

    /// <summary>Shows the row's skill in the detail layer beside the row and deselects every other row.</summary>
    public void ClickRow(LordSkillListEntry row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.LordSkill is not { Data: { } data } skill)
        {
            return;
        }

        row.Select = true;
        _infoOpened = true;
        _currentSelectedSkill = skill;
        SetImage(SkillIcon, skill.IconData?.MainImagePath);
        SetLabelText(TitleText, LocaleStringSystem.Text(data.DisplayName ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(data.Description ?? string.Empty));
        if (ParameterCenter.MyUser?.LordSkillCenter.CheckUsable(data.Key) == true)
        {
            SetActive(Enable, true);
            SetActive(Disable, false);
            _selectedSkillLastUseTime = skill.LastUseTime;
            _selectedSkillCoolTime = data.CoolTime;
        }
        else
        {
            SetActive(Enable, false);
            SetActive(Disable, true);
            SetLabelText(CoolTimeText, LocaleStringSystem.Text(NoneDescKey));
        }

        DrawSelectedCoolTime();
        SetActive(InfoLayer, true);
        if (Find<Engine.UI.RectTransform>(InfoLayer) is { } layer)
        {
            // Layout units become world units by the canvas's scale, so the layer keeps its place at any screen size.
            layer.SceneObject.Position = row.SceneObject.Position + (InfoOffset * row.SceneObject.LossyScale);
        }

        var rows = Rows;
        foreach (var other in rows)
        {
            if (other.LordSkill?.Data?.Key != data.Key)
            {
                other.Select = false;
            }
        }

        if (!rows.Any(static r => r.Select))
        {
            _infoOpened = false;
            SetActive(InfoLayer, false);
        }
    }

    private void Redraw()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _cover.Open();
        StartRoutine(Rebuild());
    }

    private IEnumerator Rebuild()
    {
        if (_updating)
        {
            yield return new WaitUntil(() => !_updating);
        }

        _updating = true;
        foreach (var row in List.GetAllEntries<LordSkillListEntry>(SkillList))
        {
            row.SceneObject.Destroy();
        }

        var center = ParameterCenter.MyUser?.LordSkillCenter;
        LordSkill[] skills = center is null ? [] : [.. center.All.Where(static skill => skill.Data is not null).OrderBy(static skill => skill.Data!.Key)];
        // The held skill of each key, the first held: a row finds its skill by key.
        var owned = new Dictionary<long, LordSkill>();
        foreach (var skill in center?.Owned ?? [])
        {
            if (skill.Data is { } data)
            {
                owned.TryAdd(data.Key, skill);
            }
        }

        var usable = center?.UsableKeys() ?? [];
        var watch = EngineStopwatch.StartNew();
        foreach (var skill in skills)
        {
            var held = owned.GetValueOrDefault(skill.Data!.Key);
            if (List.Add<LordSkillListEntry>(SkillList, added => added.OnClicked += OnRowClicked) is { } row && row.Open())
            {
                row.Show(held ?? skill, usable.Contains(skill.Data.Key));
            }

            if (watch.Elapsed >= FrameBudget)
            {
                watch.Restart();
                yield return null;
                usable = center?.UsableKeys() ?? [];
            }
        }

        yield return null;
        if (UiParameterContainer.LordSkill is { Data: { } wanted })
        {
            if (Rows.FirstOrDefault(row => row.LordSkill?.Data?.Key == wanted.Key) is { } preselected)
            {
                ClickRow(preselected);
            }

            UiParameterContainer.LordSkill = null;
        }

        _updating = false;
        _cover.Close();
    }

    private void OnRowClicked(SubUiBehaviour sender, string control)
    {
        if (sender is LordSkillListEntry row)
        {
            ClickRow(row);
        }
    }

    private void DrawSelectedCoolTime()
    {
        if (!_infoOpened)
        {
            return;
        }

        var left = LordSkillListEntry.Remaining(_selectedSkillCoolTime, _selectedSkillLastUseTime);
        SetLabelTimeString(CoolTimeText, TimeSpan.FromSeconds(Math.Max(0d, left)));
        SetActive(ButtonDisable, left > 0);
    }

    private void Use()
    {
        if (_currentSelectedSkill is not { Data: { } data } skill)
        {
            return;
        }

        switch (data.ActionType)
        {
            case LordSkillActionType.AttachBuff:
                PlayCommand<LordSkillAttachBuff>(null, null, skill);
                break;
            case LordSkillActionType.EmergencyReturn:
                PlayCommand<LordSkillEmergencyReturn>(null, null, skill);
                break;
            case LordSkillActionType.GatheringNow:
                PlayCommand<LordSkillGatheringNow>(null, null, skill);
                break;
            case LordSkillActionType.HarvestNow:
                PlayCommand<LordSkillHarvestNow>(null, null, skill);
                break;
            case LordSkillActionType.TreatNow:
                PlayCommand<LordSkillTreatNow>(null, null, skill);
                break;
        }
    }

    private void MoveToTalent()
    {
        if (_currentSelectedSkill?.Data is not { } data || ParameterCenter.MyUser is not { } user
            || user.LordTalentCenter.All.FirstOrDefault(talent => talent.Data!.GrantKey == data.Key) is not { } talent)
        {
            return;
        }

        UiParameterContainer.MovedFromSkillPopup = true;
        UiParameterContainer.LordTalent = talent;
        switch (talent.Data!.CategoryType)
        {
            case CategoryType.Battle:
                QuestDialogSystem.PlayDialogWithUiOpen<LordTalentBattle>();
                break;
            case CategoryType.Management:
                QuestDialogSystem.PlayDialogWithUiOpen<LordTalentManagement>();
                break;
            case CategoryType.Balanced:
                QuestDialogSystem.PlayDialogWithUiOpen<LordTalentBalanced>();
                break;
        }

        Close();
    }
}
