using Hush.Engine;
using Hush.Engine.Input;
using Hush.Engine.Storage;

namespace Hush.Game.Options;

/// <summary>
/// The keys of the game's actions, stored as "key" and the action's name. Giving an action a key that another
/// action holds swaps the two, so no key ever does two things and every action keeps a key.
/// </summary>
public static class KeyBindings
{
    /// <summary>The preferences key of an action's key.</summary>
    public static string StoredKey(string action) => "key" + action;

    /// <summary>Reads the stored keys (the default when absent or not a key, which is logged) and binds them.</summary>
    public static void Load()
    {
        var store = PlayerPrefs.Store;
        foreach (var (action, key, pad) in GameActions.Defaults)
        {
            var bound = key;
            var name = StoredKey(action);
            if (store.HasKey(name))
            {
                var stored = store.GetInt(name);
                if (stored > (int)Key.None && stored < (int)Key.Count)
                    bound = (Key)stored;
                else
                    Log.Warning($"The stored key {name} = {stored} is not a key; using {key}.");
            }
            GameInput.BindKey(action, bound);
            GameInput.BindPadButton(action, pad);
        }
    }

    /// <summary>Gives <paramref name="action"/> the key <paramref name="key"/> and stores it; an action holding that key takes the old one.</summary>
    public static void Rebind(string action, Key key)
    {
        if (key == Key.None || key >= Key.Count)
            return;
        var old = GameInput.KeyFor(action);
        foreach (var (other, _, _) in GameActions.Defaults)
        {
            if (other != action && GameInput.KeyFor(other) == key)
                Store(other, old);
        }
        Store(action, key);
    }

    /// <summary>Every action back to its default key, stored.</summary>
    public static void ResetToDefaults()
    {
        foreach (var (action, key, _) in GameActions.Defaults)
            Store(action, key);
    }

    private static void Store(string action, Key key)
    {
        GameInput.BindKey(action, key);
        PlayerPrefs.SetInt(StoredKey(action), (int)key);
    }
}
