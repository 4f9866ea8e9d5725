namespace Hush.Game.Options;

/// <summary>The values one stored setting may take, and the one it starts with.</summary>
public sealed record SettingRange(string Key, float Min, float Max, float Default)
{
    /// <summary>A switch stored as 0 or 1.</summary>
    public static SettingRange Switch(string key, bool on) => new(key, 0f, 1f, on ? 1f : 0f);

    /// <summary>True when <paramref name="value"/> lies within the range.</summary>
    public bool Contains(float value) => value >= Min && value <= Max;
}
