using Hush.Content;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>The developer's lines (the safe's code among them) reach the console only when asked for.</summary>
public sealed class DebugLogTests : IDisposable
{
    private readonly TextWriter _console = Console.Error;
    private readonly bool _debug = Log.DebugOn;

    public void Dispose()
    {
        Console.SetError(_console);
        Log.Print = false;
        Log.DebugOn = _debug;
    }

    // What a start of the house prints, and the safe's code as the digits are written.
    private static (string Printed, string Code) StartTheHouse()
    {
        var printed = new StringWriter();
        Console.SetError(printed);
        Log.Print = true;
        PlayerPrefs.Use(new PreferencesStore());
        var loop = new GameLoop(new HeadlessPlatform(), audio: new RecordingAudioDevice());
        GameMode.mode = Mode.easy;
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 3; i++)
            loop.Tick(1f / 60f);
        var key = SecretKey.key;
        return (printed.ToString(), $"  {key[0]}  {key[1]}  {key[2]}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSafesCode_IsPrintedOnlyAtTheDebugLevel(bool debug)
    {
        Log.DebugOn = debug;

        var (printed, code) = StartTheHouse();

        Assert.Equal(debug, printed.Contains("[debug] " + code, StringComparison.Ordinal));
        Assert.DoesNotContain("[info] " + code, printed, StringComparison.Ordinal);
    }
}
