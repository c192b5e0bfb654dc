using System.Collections;

namespace Varnis.Client.UI;

/// <summary>
/// One column of a research tree: a light slot holding the skills of one place along the tree, whose content (the
/// nodes and their lines) is made only when the column is first shown, spread over frames. Hiding only deactivates
/// the content; content whose lines were not yet drawn draws them when shown again.
/// </summary>
public sealed class ResearchSkillEntry : SubUiBehaviour
{
    public const string Root = "sys_root";

    /// <summary>The time a frame may spend on making a column's content.</summary>
    public const long FrameBudgetMilliseconds = 30;

    private bool _creating;
    private int _index;
    private ResearchSkill[] _researchSkills = [];
    private Engine.Scheduling.Routine? _routine;
    private ResearchSkillEntryReal? _entry;

    /// <summary>A node of the column was pressed: the column and the node button's name.</summary>
    public event Action<ResearchSkillEntry, string>? OnResearchClicked;

    public int Index => _index;

    public IReadOnlyList<ResearchSkill> ResearchSkills => _researchSkills;

    public bool Creating => _creating;

    /// <summary>The column's content once made; none before, or once it is being destroyed.</summary>
    public ResearchSkillEntryReal? Entry => _entry is { IsDestroyed: false } entry && !entry.SceneObject.IsDestroyRequested ? entry : null;

    public bool Visible => Entry is { } entry && entry.SceneObject.ActiveInHierarchy;

    public IReadOnlyDictionary<string, ResearchSkill>? ButtonIndexer => Entry?.ButtonIndexer;

    public void Initialize(ResearchSkill[] researchSkills)
    {
        ArgumentNullException.ThrowIfNull(researchSkills);
        _researchSkills = researchSkills;
        _index = researchSkills.Length > 0 ? researchSkills[0].UiData?.PositionX ?? 0 : 0;
        OnShutdown -= StopCreating;
        OnShutdown += StopCreating;
    }

    public void SetVisible(bool visible)
    {
        if (!visible)
        {
            StopCreating();
        }
        else if (!_creating && Entry is null && SceneObject.ActiveInHierarchy)
        {
            _routine = StartRoutine(Create());
        }

        if (Entry is { } entry)
        {
            if (entry.SceneObject.ActiveSelf != visible)
            {
                entry.SceneObject.SetActive(visible);
            }

            if (visible && !_creating && !entry.LinesBuilt)
            {
                entry.BuildLine();
            }
        }
    }

    public void Refresh() => Entry?.Refresh();

    public void SetActiveQuestGuid(long key) => Entry?.SetActiveQuestGuid(key);

    protected override void DropReportListeners() => OnResearchClicked = null;

    private void StopCreating()
    {
        StopRoutine(_routine);
        _routine = null;
        _creating = false;
    }

    private IEnumerator Create()
    {
        _creating = true;
        try
        {
            yield return DeferredContent.Make<ResearchSkillEntryReal>(List, Root, FrameBudgetMilliseconds, entry =>
            {
                entry.OnClicked += OnEntryClicked;
                entry.Initialize(_researchSkills);
                _entry = entry;
            }, static entry => entry.BuildLine());
        }
        finally
        {
            // The tree keeps its columns while it is closed, and closing stops this by hiding the column: a flag left
            // set would keep the column from ever being made when the tree opens again.
            _creating = false;
            _routine = null;
        }
    }

    private void OnEntryClicked(SubUiBehaviour sender, string buttonName) => OnResearchClicked?.Invoke(this, buttonName);
}
