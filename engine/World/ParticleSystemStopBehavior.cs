namespace Engine.World;

public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; the living ones play out their lifetimes.</summary>
    StopEmitting,
    StopEmittingAndClear,
}
