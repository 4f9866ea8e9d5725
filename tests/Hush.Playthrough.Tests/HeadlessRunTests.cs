/*
 * Runs the whole game in-process through GameHost.Run with parsed command-line options, then
 * checks what the run left behind. The exit code comes first; after it, static engine state such
 * as the active scene, the live game objects and the log is read, along with files on disk. That
 * state is read after Run returns, so a later run would replace what a test wants to see. Each run
 * gets its own preferences path, which makes it a first start.
 */
using Hush.Content.Menu;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Game.I18n;

namespace Hush.Playthrough.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets a fresh GUID and a
    /// path where no file exists yet.
    /// </summary>
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"hush-run-{Guid.NewGuid():N}.txt");

    public HeadlessRunTests() => Log.Print = false;

    /// <summary>
    /// File.Delete does nothing when the file is absent, so a run that saved no preferences still
    /// cleans up quietly.
    /// </summary>
    public void Dispose() => File.Delete(_prefs);

    [Theory]
    [InlineData("menu", 0)]
    [InlineData("game", 1)]
    public void HeadlessRun_StartsInTheChosenSceneAndExitsCleanly(string scene, int index)
    {
        var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "600", "--scene", scene, "--prefs", _prefs]));

        Assert.Equal(0, code);
        Assert.Equal(index, SceneManager.ActiveSceneIndex);
        Assert.True(Time.FrameCount >= 600);
    }

    [Fact]
    public void RecordAudio_WritesTheWholeRunsMixAs48kHzStereo()
    {
        var wav = _prefs + ".wav";
        try
        {
            var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "120", "--scene", "game", "--prefs", _prefs, "--record-audio", wav]));

            Assert.Equal(0, code);
            var bytes = File.ReadAllBytes(wav);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal((2, 48000, 16), (BitConverter.ToInt16(bytes, 22), BitConverter.ToInt32(bytes, 24), BitConverter.ToInt16(bytes, 34)));
            // With a 44-byte header the data length sits at byte 40. A 16-bit stereo sample pair
            // takes 4 bytes, so 2 s give 96000 pairs, or 384000 bytes; the range checked below
            // allows a shortfall of 800 pairs, one game frame.
            var data = BitConverter.ToInt32(bytes, 40);
            Assert.Equal(bytes.Length - 44, data);
            // 120 frames of 1/60 s each: two seconds of the house's sound, and not silence.
            Assert.InRange(data / 4, 48000 * 2 - 800, 48000 * 2);
            var loudest = 0;
            // Widening to int matters: Math.Abs on the short -32768 would throw, while as an int
            // it gives 32768.
            for (var i = 44; i + 1 < bytes.Length; i += 2)
                loudest = Math.Max(loudest, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
            Assert.True(loudest > 100, $"the loudest sample is {loudest}");
        }
        finally
        {
            // Dispose removes only the preferences file, so the recording is deleted here, even
            // when an assertion fails.
            File.Delete(wav);
        }
    }

    [Fact]
    public void RecordingIntoAMissingFolder_IsAClearErrorAndExitOne()
    {
        // Emptied first, so an error logged by an earlier test cannot satisfy the check below.
        Log.Clear();
        var wav = Path.Combine(_prefs + ".missing", "night.wav");

        var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "5", "--prefs", _prefs, "--record-audio", wav]));

        Assert.Equal(1, code);
        Assert.Contains(Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains(wav, StringComparison.Ordinal));
    }

    // Each row: the window asked for, the window that must be up, the windows that must be down.
    [Theory]
    [InlineData("play", MenuCanvas.Names.PlayWindow, MenuCanvas.Names.MainWindow)]
    [InlineData("progress", MenuCanvas.Names.ProgressPage, MenuCanvas.Names.DifficultyPage)]
    [InlineData("about", MenuCanvas.Names.AboutWindow, MenuCanvas.Names.SettingsWindow)]
    [InlineData("language", MenuCanvas.Names.LanguageWindow, MenuCanvas.Names.SettingsWindow)]
    [InlineData("exit", MenuCanvas.Names.ExitWindow, MenuCanvas.Names.MainWindow)]
    public void WindowOption_OpensThatMenuWindow(string window, string shown, string hidden)
    {
        var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "5", "--window", window, "--prefs", _prefs]));

        Assert.Equal(0, code);
        // A window that is not found gives null, which Assert.True also rejects.
        Assert.True(GameObject.Find(shown)?.ActiveInHierarchy);
        Assert.Null(GameObject.Find(hidden));
    }

    // Hindi has no system language that picks it, so asking the system could never give it.
    [Theory]
    [InlineData(1)]
    [InlineData(Translations.Hindi)]
    public void LanguageOption_HoldsOnAFirstStart_OverTheSystemsLanguage(int language)
    {
        // A fresh preferences file: the menu's first-run set-up would ask the system for the language.
        var code = GameHost.Run(CommandLine.Parse(["--headless", "--frames", "5", "--lang", $"{language}", "--prefs", _prefs]));

        Assert.Equal(0, code);
        Assert.Equal(language, Translations.GetLanguage());
        Assert.Contains($"i language {language}", File.ReadAllLines(_prefs));
        Assert.Null(GameObject.Find(MenuCanvas.Names.LanguageWindow));
    }

    [Fact]
    public void UnknownView_IsAUsageErrorThatNamesTheViews()
    {
        // Unlike an unwritable output file, which ends in exit code 1, a bad option value surfaces
        // as an exception.
        var error = Assert.Throws<UsageException>(() => GameHost.Run(CommandLine.Parse(["--headless", "--frames", "1", "--view", "attic", "--prefs", _prefs])));
        Assert.Contains("attic", error.Message);
        Assert.Contains("hall", error.Message);
    }

    [Fact]
    public void ScreenshotWhoseFolderIsAFile_IsAClearErrorAndExitOne()
    {
        // A plain file takes the folder's name, so no folder can be created there and the
        // screenshot has nowhere to go.
        var blocker = _prefs + ".in-the-way";
        File.WriteAllText(blocker, "a file, not a folder");
        try
        {
            Log.Clear();
            var code = GameHost.Run(CommandLine.Parse(["--screenshot", Path.Combine(blocker, "shot.png"), "--prefs", _prefs]));

            Assert.Equal(1, code);
            Assert.Contains(Log.Lines, l => l.Contains("cannot be written", StringComparison.Ordinal) && l.Contains(blocker, StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
