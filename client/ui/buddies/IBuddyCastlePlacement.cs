using Varnis.Shared.HexLibrary;

namespace Varnis.Client.BuddyInterfaces;

/// <summary>A castle footprint shown on the map for a move, which the placement confirmation stands beside.</summary>
public interface IBuddyCastlePlacement : IBuddy
{
    /// <summary>The footprint's anchor tile.</summary>
    Hex Hex { get; }

    /// <summary>Every footprint tile is placeable.</summary>
    bool Possible { get; }

    /// <summary>The placement is still running.</summary>
    bool Alive { get; }

    /// <summary>The item that pays the move; none when gold pays it.</summary>
    Stackable? Item { get; }

    /// <summary>The confirmation's OK.</summary>
    void Confirm();

    /// <summary>The confirmation was closed.</summary>
    void Cancel();
}
