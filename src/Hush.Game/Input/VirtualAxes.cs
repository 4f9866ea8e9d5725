using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Game.Input;

/// <summary>
/// The process-wide registry of named virtual axes ("Horizontal", "Vertical", "Mouse X", "Mouse Y").
/// It is not tied to a scene, so it outlives scene loads; the return to the menu empties it of the four.
/// </summary>
public static class VirtualAxes
{
    private static readonly Dictionary<string, VirtualAxis> Axes = new(StringComparer.Ordinal);

    static VirtualAxes() => GameStatics.Register(Clear);

    /// <summary>Registers an axis; an axis of the same name is replaced, with an error in the log.</summary>
    public static void RegisterVirtualAxis(VirtualAxis axis)
    {
        if (Axes.ContainsKey(axis.Name))
            Log.Error("There is already a virtual axis named " + axis.Name + " registered.");
        Axes[axis.Name] = axis;
    }

    /// <summary>True when an axis of that name is registered.</summary>
    public static bool AxisExists(string name) => Axes.ContainsKey(name);

    /// <summary>Removes the axis of that name; an unknown name is ignored.</summary>
    public static void UnRegisterVirtualAxis(string name) => Axes.Remove(name);

    /// <summary>Writes a value into the named axis.</summary>
    public static void SetAxis(string name, float value) => Get(name).Update(value);

    /// <summary>The named axis's value; an unknown name is registered with value 0.</summary>
    public static float GetAxis(string name) => Get(name).Value;

    /// <summary>
    /// True in the frame the named button went down. No component registers virtual buttons, so this is the
    /// platform's button ("Jump" is Space on the desktop).
    /// </summary>
    public static bool GetButtonDown(string name) => GameInput.GetButtonDown(name);

    /// <summary>The number of registered axes (checks and tests).</summary>
    public static int Count => Axes.Count;

    private static VirtualAxis Get(string name)
    {
        if (!Axes.TryGetValue(name, out var axis))
        {
            axis = new VirtualAxis(name);
            Axes[name] = axis;
        }
        return axis;
    }

    /// <summary>Forgets every axis (a new loop, tests).</summary>
    public static void Clear() => Axes.Clear();
}
