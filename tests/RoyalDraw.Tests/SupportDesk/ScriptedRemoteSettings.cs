using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>Remote values a test sets by hand; setting one raises the update notice.</summary>
internal sealed class ScriptedRemoteSettings : IRemoteSettingsService
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public event Action? Updated;

    public string? GetString(string key) => _values.TryGetValue(key, out var value) ? value : null;

    public void Set(string key, string value)
    {
        _values[key] = value;
        Updated?.Invoke();
    }
}
