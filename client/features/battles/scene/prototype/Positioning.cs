namespace Varnis.Client.ModelStates;

/// <summary>The attack's waiting state: it lasts until its driver replaces it.</summary>
public sealed class Positioning : ModelState
{
    protected override void Init(TempAttackModel3 model)
    {
    }

    protected override bool Loop(TempAttackModel3 model) => true;
}
