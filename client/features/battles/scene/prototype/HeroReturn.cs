namespace Varnis.Client.ModelStates;

/// <summary>The hero comes back: the attack is announced over after a while, and the state ends on the next frame.</summary>
public sealed class HeroReturn : ModelState
{
    public const float EndSeconds = 3.2f;

    private bool _stay;

    protected override void Init(TempAttackModel3 model)
    {
        _stay = true;
        AddTimeEvent(EndSeconds, () =>
        {
            model.DoAttackEnd();
            _stay = false;
        });
    }

    protected override bool Loop(TempAttackModel3 model) => _stay;
}
