namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a rampart tower.</summary>
public interface IBuddyRampartTower : IBuddy
{
    RampartTower? Value { get; }
}
