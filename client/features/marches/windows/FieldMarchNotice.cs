namespace Varnis.Client.UI;

/// <summary>
/// A short animated notice over a march on the map: it follows its march, plays its clip from the start each time
/// it is opened and closes itself when the clip ends.
/// </summary>
public abstract class FieldMarchNotice : KingdomUiBehaviour
{
    /// <summary>The animated part of the notice.</summary>
    protected abstract string AnimationRoot { get; }

    /// <summary>The clip whose end closes the notice.</summary>
    protected abstract string Clip { get; }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        OnUpdate += Restart;
        AddAnimationEndHandler(AnimationRoot, Clip, Close);
    }

    /// <summary>Writes what the notice says; nothing by default.</summary>
    protected virtual void Fill()
    {
    }

    private void Restart()
    {
        Fill();
        SetActive(AnimationRoot, false);
        SetActive(AnimationRoot, true);
        SetAnimationTrigger(AnimationRoot, Clip);
    }
}
