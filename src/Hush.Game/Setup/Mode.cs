namespace Hush.Game.Setup;

/// <summary>The play mode; the lower-case names are part of stored progress keys.</summary>
public enum Mode
{
    sandbox = 0,
    easy = 1,
    hard = 2,
}
