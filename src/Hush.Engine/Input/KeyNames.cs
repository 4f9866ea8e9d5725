namespace Hush.Engine.Input;

/// <summary>Short printable names of keys for badges and settings rows, made once so showing one allocates nothing.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();
    private static readonly string[] PadNames = BuildPad();

    /// <summary>The key's short name: a letter, a digit, "Space", "Esc", "F11", an arrow; "" for none.</summary>
    public static string Short(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : "";

    /// <summary>The pad button's glyph as the usual pad prints it: "A", "B", "X", "Y", "RT", "Start"; "" for none.</summary>
    public static string Pad(PadButton button) => (uint)button < (uint)PadNames.Length ? PadNames[(int)button] : "";

    private static string[] BuildPad()
    {
        var names = new string[(int)PadButton.Count];
        for (var b = PadButton.None; b < PadButton.Count; b++)
        {
            names[(int)b] = b switch
            {
                PadButton.None => "",
                PadButton.South => "A",
                PadButton.East => "B",
                PadButton.West => "X",
                PadButton.North => "Y",
                PadButton.LeftShoulder => "LB",
                PadButton.RightShoulder => "RB",
                PadButton.LeftTrigger => "LT",
                PadButton.RightTrigger => "RT",
                PadButton.DpadUp => "Up",
                PadButton.DpadDown => "Down",
                PadButton.DpadLeft => "Left",
                PadButton.DpadRight => "Right",
                PadButton.Select => "Back",
                PadButton.LeftStick => "LS",
                PadButton.RightStick => "RS",
                _ => b.ToString(),
            };
        }
        return names;
    }

    private static string[] Build()
    {
        var names = new string[(int)Key.Count];
        for (var k = Key.None; k < Key.Count; k++)
        {
            names[(int)k] = k switch
            {
                Key.None => "",
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (k - Key.Digit0))).ToString(),
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.LeftShift => "LShift",
                Key.RightShift => "RShift",
                Key.LeftControl => "LCtrl",
                Key.RightControl => "RCtrl",
                Key.LeftAlt => "Alt",
                Key.Up => "Up",
                Key.Down => "Down",
                Key.Left => "Left",
                Key.Right => "Right",
                _ => k.ToString(),
            };
        }
        return names;
    }
}
