/*
 * Checks how CommandLine.Parse turns arguments into options without starting a game: values that
 * are read, arguments refused with UsageException, and a scene or mode filled in because another
 * option implies it. The last test ties the usage text to the lists of interface states and menu
 * windows, so a name added to a list must be added to the help too.
 */
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

public class CommandLineTests
{
    [Fact]
    public void FullCommandLine_IsRead()
    {
        var options = CommandLine.Parse(["--scene", "game", "--mode", "hard", "--weapon", "2", "--lang", "3", "--prefs", "p.txt", "--screenshot", "s.png", "--view", "hall"]);

        Assert.Equal(1, options.Scene);
        Assert.Equal(Mode.hard, options.Mode);
        Assert.Equal(2, options.Weapon);
        Assert.Equal(3, options.Language);
        Assert.Equal("p.txt", options.PrefsFile);
        Assert.Equal("s.png", options.ScreenshotFile);
        // No frame count is given here; asking for a screenshot brings in the default one.
        Assert.Equal(CommandLine.DefaultScreenshotFrames, options.Frames);
        Assert.Equal("hall", options.View);
        Assert.Null(options.Seed);
        Assert.Equal(42, CommandLine.Parse(["--seed", "42"]).Seed);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--mode", "nightmare")]
    [InlineData("--weapon", "3")]
    [InlineData("--weapon", "-1")]
    [InlineData("--lang", "8")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--scene")]
    [InlineData("--prefs", "--headless")]
    [InlineData("--view", "../../etc")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--seed", "-4")]
    [InlineData("--seed", "twelve")]
    [InlineData("--window", "attic")]
    [InlineData("--scene", "game", "--window", "play")]
    [InlineData("--shots-every", "10", "--screenshot", "x.png")]
    [InlineData("--autoplay", "6", "--shots-every", "10")]
    [InlineData("--autoplay", "3", "--scene", "languages")]
    [InlineData("--scene", "widgets", "--autoplay", "0")]
    [InlineData("--autoplay", "1", "--scene", "menu")]
    [InlineData("--ending", "2", "--scene", "safe")]
    [InlineData("--jobs", "4")]
    [InlineData("--autoplay-sweep", "20..10")]
    [InlineData("--autoplay-sweep", "1-5")]
    [InlineData("--autoplay-sweep", "1..5", "--autoplay", "2")]
    [InlineData("--autoplay-sweep", "1..5", "--seed", "2")]
    [InlineData("--autoplay-sweep", "1..5", "--jobs", "0")]
    [InlineData("--view", "kill-axe", "--mode", "sandbox")]
    [InlineData("--scene", "menu", "--hud", "busy")]
    public void BadCommandLine_IsAUsageError(params string[] args)
    {
        // Assert.Throws wants exactly UsageException, so a FormatException from "many" or an index
        // error after a bare "--scene" would fail the case.
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Theory]
    [InlineData(new[] { "--view", "hall" }, null)]
    [InlineData(new[] { "--view", "kill-machete" }, Mode.easy)]
    [InlineData(new[] { "--view", "killer-face", "--mode", "hard" }, Mode.hard)]
    public void AView_IsInTheHouse_AndTheKillersViewsHaveHimThere(string[] args, Mode? mode)
    {
        // With no mode named, "hall" leaves it null while "kill-machete" fills in easy; a mode
        // that is named, as hard is here, is kept.
        var options = CommandLine.Parse(args);

        Assert.Equal(1, options.Scene);
        Assert.Equal(mode, options.Mode);
    }

    [Fact]
    public void AnInterfaceState_WithNoSceneNamed_IsInTheHouse()
    {
        Assert.Equal(1, CommandLine.Parse(["--hud", "busy"]).Scene);
        Assert.Equal(1, CommandLine.Parse(["--hud", "death", "--scene", "game"]).Scene);
    }

    // The help is what a newcomer reads first: every state the two options accept is named there.
    [Fact]
    public void TheHelp_NamesEveryInterfaceStateAndMenuWindow_WithinItsWidth()
    {
        // The hyphen is not a separator, so a hyphenated name stays one word, and a name counts
        // only as a whole word, not as part of a longer one.
        var names = CommandLine.Usage.Split([' ', ',', '\n', ':', '(', ')', ';'], StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        Assert.All(Hush.Checks.States.HudWindows.Names, hud => Assert.Contains(hud, names));
        Assert.All(Hush.Checks.States.MenuWindows.WindowNames, window => Assert.Contains(window, names));
        // The split leaves a carriage return on each line where the text has Windows line ends; it
        // is trimmed so that it does not count towards the 110.
        Assert.All(CommandLine.Usage.Split('\n'), line => Assert.InRange(line.TrimEnd('\r').Length, 0, 110));
    }
}
