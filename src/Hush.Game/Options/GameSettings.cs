using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;

namespace Hush.Game.Options;

/// <summary>
/// The desktop settings kept in the preferences file beside the master volume and the touch sensitivity: field of
/// view, inverted look, head bob, view shake, mouse sensitivity, music and effects volumes, fullscreen, vertical
/// sync, brightness, captions and subtitles. A stored value outside its range is clamped and logged; every change
/// is stored at once and applied to the camera, the sound and the window.
/// </summary>
public static class GameSettings
{
    /// <summary>Field of view in degrees.</summary>
    public static readonly SettingRange FieldOfView = new("fieldOfView", 60f, 100f, 65f);

    /// <summary>1 turns the look upside down: pushing up looks down.</summary>
    public static readonly SettingRange InvertLook = SettingRange.Switch("invertLook", false);

    /// <summary>1 lets the view bob while walking.</summary>
    public static readonly SettingRange HeadBob = SettingRange.Switch("headBob", true);

    /// <summary>1 lets the scares shake the view.</summary>
    public static readonly SettingRange ViewShake = SettingRange.Switch("viewShake", true);

    /// <summary>Look speed of the captured mouse and the pad's right stick, apart from the touch drag.</summary>
    public static readonly SettingRange MouseSensitivity = new("mouseSensitivity", 0.1f, 3f, 1f);

    /// <summary>Music volume under the master volume.</summary>
    public static readonly SettingRange MusicVolume = new("musicVolume", 0f, 1f, 1f);

    /// <summary>Effects volume under the master volume.</summary>
    public static readonly SettingRange EffectsVolume = new("effectsVolume", 0f, 1f, 1f);

    /// <summary>1 for a borderless window over the whole screen.</summary>
    public static readonly SettingRange Fullscreen = SettingRange.Switch("fullscreen", false);

    /// <summary>1 to wait for the screen's refresh.</summary>
    public static readonly SettingRange VSync = SettingRange.Switch("vsync", false);

    /// <summary>The picture's gamma, set on the brightness screen.</summary>
    public static readonly SettingRange Brightness = new("brightness", Display.MinGamma, Display.MaxGamma, 1f);

    /// <summary>1 once the brightness screen has been through on the first start.</summary>
    public static readonly SettingRange BrightnessChosen = SettingRange.Switch("brightnessChosen", false);

    /// <summary>1 looks with the captured mouse as soon as play starts, on a desktop with a mouse.</summary>
    public static readonly SettingRange MouseLook = SettingRange.Switch("mouseLook", true);

    /// <summary>1 shows captions for the sound cues.</summary>
    public static readonly SettingRange Captions = SettingRange.Switch("captions", false);

    /// <summary>The intro's subtitles: 0 where the voice is not in the player's language, 1 always, 2 never.</summary>
    public static readonly SettingRange Subtitles = new("subtitles", 0f, 2f, 0f);

    /// <summary>Every setting above, in the order of the settings page.</summary>
    public static readonly SettingRange[] All =
    [
        FieldOfView, InvertLook, HeadBob, ViewShake, MouseSensitivity, MusicVolume, EffectsVolume, Fullscreen, VSync,
        Brightness, BrightnessChosen, Captions, Subtitles, MouseLook,
    ];

    /// <summary>True when play looks with the captured mouse from its start: on a desktop with a mouse, unless turned off.</summary>
    public static bool LookWithMouse => Hush.Engine.Device.DeviceServices.HasMouse && IsOn(MouseLook);

    private static readonly Dictionary<SettingRange, float> Values = new();

    static GameSettings() => GameStatics.Register(Reset);

    /// <summary>The setting's value, its default until it is loaded or set.</summary>
    public static float Get(SettingRange setting) => Values.TryGetValue(setting, out var v) ? v : setting.Default;

    /// <summary>True when the switch is on.</summary>
    public static bool IsOn(SettingRange setting) => Get(setting) >= 0.5f;

    /// <summary>Sets, stores and applies a setting; a value outside its range is clamped to it.</summary>
    public static void Set(SettingRange setting, float value)
    {
        var v = float.IsNaN(value) ? setting.Default : Math.Clamp(value, setting.Min, setting.Max);
        Values[setting] = v;
        PlayerPrefs.SetFloat(setting.Key, v);
        // The window's state is put only by its own setting: F11 may have changed it since, and another slider
        // moving must not undo that.
        if (setting == Fullscreen)
            Display.Fullscreen = IsOn(Fullscreen);
        else if (setting == VSync)
            Display.VSync = IsOn(VSync);
        ApplySoundAndView();
    }

    /// <summary>Sets, stores and applies a switch.</summary>
    public static void Set(SettingRange setting, bool on) => Set(setting, on ? 1f : 0f);

    /// <summary>
    /// Reads every setting from the preferences store (the default when absent), clamps and logs a stored value
    /// outside its range and stores the clamped one, then applies them all.
    /// </summary>
    public static void Load()
    {
        var store = PlayerPrefs.Store;
        foreach (var setting in All)
        {
            var v = setting.Default;
            if (store.HasKey(setting.Key))
            {
                v = store.GetFloat(setting.Key);
                if (float.IsNaN(v) || !setting.Contains(v))
                {
                    var clamped = float.IsNaN(v) ? setting.Default : Math.Clamp(v, setting.Min, setting.Max);
                    Log.Warning($"The stored setting {setting.Key} = {v} is outside {setting.Min}..{setting.Max}; using {clamped}.");
                    v = clamped;
                    PlayerPrefs.SetFloat(setting.Key, v);
                }
            }
            Values[setting] = v;
        }
        KeyBindings.Load();
        Apply();
    }

    /// <summary>Puts the settings into the camera, the sound and the window.</summary>
    public static void Apply()
    {
        Display.Fullscreen = IsOn(Fullscreen);
        Display.VSync = IsOn(VSync);
        ApplySoundAndView();
    }

    private static void ApplySoundAndView()
    {
        AudioListener.MusicVolume = Get(MusicVolume);
        AudioListener.EffectsVolume = Get(EffectsVolume);
        AudioListener.MuteWithoutFocus = true;
        Display.Gamma = Get(Brightness);
        var camera = Camera.Main;
        if (camera != null)
            camera.FieldOfView = Get(FieldOfView);
    }

    /// <summary>+1, or -1 when the look is inverted: the sign of the vertical look.</summary>
    public static float LookSign => IsOn(InvertLook) ? -1f : 1f;

    // Only the values in memory; the store is the file's and is reset on its own.
    private static void Reset() => Values.Clear();
}
