using System.Collections;

namespace Varnis.Client.UI;

/// <summary>
/// One column of a talent tree: a light placeholder made for every column when the tree is built, whose content (the
/// nodes and their lines) is made only when the column is first shown, spread over frames so that no frame spends
/// more than the budget on it. Hiding only deactivates the content.
/// </summary>
public sealed class LordTalentEntry : SubUiBehaviour
{
    public const string Root = "sys_root";

    /// <summary>The time a frame may spend on making a column's content.</summary>
    public const long FrameBudgetMilliseconds = 30;

    private LordTalent[] _lordTalents = [];
    private int _index;
    private bool _creating;
    private Engine.Scheduling.Routine? _routine;
    private LordTalentEntryReal? _entry;

    /// <summary>A node button of the content was pressed: the column and the button's name.</summary>
    public event Action<LordTalentEntry, string>? OnTalentClicked;

    public int Index => _index;

    public IReadOnlyList<LordTalent> LordTalents => _lordTalents;

    /// <summary>The content is being made.</summary>
    public bool Creating => _creating;

    /// <summary>The column's content once made; none before, or once it is being destroyed.</summary>
    /// <remarks>Kept as it is made: the tree asks every column for it at each move of the view, and looking it up walked the column's objects.</remarks>
    public LordTalentEntryReal? Entry => _entry is { IsDestroyed: false } entry && !entry.SceneObject.IsDestroyRequested ? entry : null;

    public bool Visible => Entry is { } entry && entry.SceneObject.ActiveInHierarchy;

    public IReadOnlyDictionary<string, LordTalent>? ButtonIndexer => Entry?.ButtonIndexer;

    public void Initialize(IReadOnlyList<LordTalent> talents)
    {
        _lordTalents = [.. talents];
        _index = _lordTalents.Length > 0 ? _lordTalents[0].UiData?.PositionX ?? 0 : 0;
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

        if (Entry is { } entry && entry.SceneObject.ActiveSelf != visible)
        {
            entry.SceneObject.SetActive(visible);
        }
    }

    public void Refresh() => Entry?.Initialize(_lordTalents);

    public void SetActiveQuestGuid(long key) => Entry?.SetActiveQuestGuid(key);

    protected override void DropReportListeners() => OnTalentClicked = null;

    private void StopCreating()
    {
        StopRoutine(_routine);
        _routine = null;
        _creating = false;
    }

    private IEnumerator Create()
    {
        _creating = true;
        yield return DeferredContent.Make<LordTalentEntryReal>(List, Root, FrameBudgetMilliseconds, entry =>
        {
            entry.OnClicked += Forward;
            entry.Initialize(_lordTalents);
            _entry = entry;
        }, static entry => entry.BuildLine());
        _creating = false;
        _routine = null;
    }

    private void Forward(SubUiBehaviour sender, string buttonName) => OnTalentClicked?.Invoke(this, buttonName);
}
