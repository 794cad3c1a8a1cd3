namespace RoyalDraw.Game.Services;

/// <summary>One reminder of the schedule: when it falls due (UTC ticks), its title and its message.</summary>
public sealed record LocalReminder(long DueUtcTicks, string Title, string Message);
