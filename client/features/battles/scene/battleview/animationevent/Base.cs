using Engine.Objects;

namespace Varnis.Client.BattleView.AnimationEvent;

/// <summary>What an animated model plays at one of its animation events: an effect, a sound or a weapon.</summary>
public abstract class Base : Behaviour
{
}
