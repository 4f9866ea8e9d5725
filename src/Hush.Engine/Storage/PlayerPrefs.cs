namespace Hush.Engine.Storage;

/// <summary>
/// The game's access to the preferences store: integers and floats under string keys, 0 when absent.
/// The program selects the file at start; until then (and in tests) an in-memory store is used.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The store all reads and writes go to.</summary>
    public static PreferencesStore Store { get; private set; } = new();

    /// <summary>Replaces the store (the program at start, tests for a fresh one).</summary>
    public static void Use(PreferencesStore store) => Store = store;

    /// <summary>The integer under <paramref name="key"/>, or 0.</summary>
    public static int GetInt(string key) => Store.GetInt(key);

    /// <summary>Writes an integer under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float under <paramref name="key"/>, or 0.</summary>
    public static float GetFloat(string key) => Store.GetFloat(key);

    /// <summary>Writes a float under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
}
