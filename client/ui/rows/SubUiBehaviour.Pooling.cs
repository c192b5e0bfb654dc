using Engine.Objects;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// A row lent out by its window's pool. The handlers a borrowing window gives the row's reports (its clicks, links,
/// slides, toggles, how its requests ended, and the reports of the row's own kind) belong to that borrowing: they go
/// when the row goes back to the pool, so that a window subscribing in its
/// <see cref="UiBehaviourList.Add{T}(string, Action{T}?)"/> callback is heard once however often the row was lent
/// before. What the row gave itself as it was made stays, as does the rest of its state.
/// </summary>
public abstract partial class SubUiBehaviour
{
    private Action<SubUiBehaviour, string>? _ownClicked;
    private Action<SubUiBehaviour, string, string>? _ownHyperlink;
    private Action<SubUiBehaviour, string, float>? _ownSlided;
    private Action<SubUiBehaviour, string, bool>? _ownToggled;
    private (Action<Packet?>? Succeeded, Action<ReplyPacket>? Failed) _ownRequestEnds;
    private SubUiBehaviour[]? _objectRows;

    /// <summary>The row waits in its window's pool: it shows nothing and no list master is asked about it.</summary>
    internal bool InPool { get; set; }

    /// <summary>
    /// The row behaviours of a row's object, looked up the first time it is pooled and kept by each of them: a row's
    /// behaviours come with its template, and a window pools and hands out its rows at every closing and opening.
    /// </summary>
    internal static SubUiBehaviour[] OfRowObject(SceneObject row)
    {
        if (row.GetComponent<SubUiBehaviour>() is not { } first)
        {
            return [];
        }

        if (first._objectRows is { } known)
        {
            return known;
        }

        var all = row.GetComponents<SubUiBehaviour>().ToArray();
        foreach (var behaviour in all)
        {
            behaviour._objectRows = all;
        }

        return all;
    }

    /// <summary>The row is back in its pool: its reports keep only the handlers the row gave them itself.</summary>
    internal void ReturnToPool()
    {
        OnClicked = _ownClicked;
        OnHyperlink = _ownHyperlink;
        OnSlided = _ownSlided;
        OnToggled = _ownToggled;
        RequestEndHandlers = _ownRequestEnds;
        DropReportListeners();
    }

    /// <summary>A row with reports of its own kind empties them here: only borrowing windows listen to them.</summary>
    protected virtual void DropReportListeners()
    {
    }

    /// <summary>Taken once the row has set itself up: the handlers it gave its reports are its own.</summary>
    private void KeepOwnReportHandlers()
    {
        _ownClicked = OnClicked;
        _ownHyperlink = OnHyperlink;
        _ownSlided = OnSlided;
        _ownToggled = OnToggled;
        _ownRequestEnds = RequestEndHandlers;
    }
}
