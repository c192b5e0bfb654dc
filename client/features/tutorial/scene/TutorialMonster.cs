using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>An orc of the tutorial field that dies, once, when a troop fights it or a step kills it.</summary>
public sealed class TutorialMonster : Behaviour
{
    public const string DeathTrigger = "death";

    private bool _death;

    public bool Dead => _death;

    public AnimationInPlay? Ani => GetComponent<AnimationInPlay>();

    /// <summary>Plays the death; a dead monster stays dead.</summary>
    public void Do()
    {
        if (_death)
        {
            return;
        }

        _death = true;
        if (Ani is { } ani)
        {
            ani.Trigger = DeathTrigger;
        }
    }

    public void OnBattle(TutorialTroopModelHandler handler, IEnumerable<BattleData> battleDatas) => Do();
}
