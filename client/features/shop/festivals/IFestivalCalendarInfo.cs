namespace Varnis.Client;

/// <summary>What the calendar and the HUD read of a festival of any kind; every state is judged afresh at each read.</summary>
public interface IFestivalCalendarInfo
{
    DateTime BeginTime { get; }

    string? DisplayName { get; }

    DateTime EndTime { get; }

    string? IconPath { get; }

    bool IsBegan { get; }

    bool IsClosing { get; }

    bool IsEnded { get; }

    bool IsProcessing { get; }

    bool IsTeaser { get; }
}
