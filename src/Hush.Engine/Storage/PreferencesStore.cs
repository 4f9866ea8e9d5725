using System.Globalization;
using System.Text;

namespace Hush.Engine.Storage;

/// <summary>
/// A persistent map of string keys to integers and floats, kept in one text file.
/// Every write is saved at once through a temporary file of its own, an atomic rename and a flush of the folder, so
/// a crash or a power cut leaves the old or the new file on disk, never a half-written one, and two games on one
/// file cannot tread on each other's half-written copy (the last whole save wins); the temporaries of a game killed
/// mid-save are removed at the next start. A file that cannot be read is moved aside as a backup; if even that
/// fails, or the path is not a regular file at all (a folder, a device, a pipe), it is left alone and the store keeps
/// its values in memory. A save that fails (a read-only folder, no room) keeps the values for the session, logs why
/// once, and is tried again at the next change.
/// </summary>
public sealed class PreferencesStore
{
    private const string Header = "# hush preferences v1";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private bool _memoryOnly;
    private bool _saveFailing;

    /// <summary>The file behind the store, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The one line that explains why the file on disk was set aside, or null if it loaded cleanly.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>A store that is never written to disk (tests, headless checks).</summary>
    public PreferencesStore()
    {
    }

    /// <summary>A store backed by <paramref name="filePath"/>; a missing file starts empty.</summary>
    public PreferencesStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
        // A game killed mid-save leaves its temporary behind; those of a writer still running are its own.
        if (!_memoryOnly)
            SafeFile.RemoveStaleTemporaries(FilePath);
    }

    /// <summary>The integer under <paramref name="key"/>, or 0 when there is none.</summary>
    public int GetInt(string key) => _ints.TryGetValue(key, out var value) ? value : 0;

    /// <summary>The float under <paramref name="key"/>, or 0 when there is none.</summary>
    public float GetFloat(string key) => _floats.TryGetValue(key, out var value) ? value : 0f;

    /// <summary>Stores an integer and saves the file.</summary>
    public void SetInt(string key, int value)
    {
        ValidateKey(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        Save();
    }

    /// <summary>Stores a float and saves the file.</summary>
    public void SetFloat(string key, float value)
    {
        ValidateKey(key);
        if (_floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _floats[key] = value;
        Save();
    }

    /// <summary>True when an integer or a float is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    private static void ValidateKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        // Keys are written one per line as "i key value"; a line break or a space would corrupt the file.
        foreach (var c in key)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                throw new ArgumentException($"Preference key '{key}' contains white space or a control character.", nameof(key));
        }
    }

    private void Load()
    {
        if (FilePath is null)
            return;
        switch (FileChecks.KindOf(FilePath))
        {
            case FileChecks.Kind.Missing:
                return;
            case FileChecks.Kind.Other:
                // Reading a pipe would wait for a writer, and saving would put a file in place of a device or folder.
                _memoryOnly = true;
                LoadProblem = $"Preferences path '{FilePath}' is not a regular file; left it untouched and started from defaults (changes are not saved this session).";
                return;
        }
        try
        {
            Parse(File.ReadAllLines(FilePath, Encoding.UTF8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            _ints.Clear();
            _floats.Clear();
            var backup = FilePath + ".broken";
            try
            {
                File.Copy(FilePath, backup, overwrite: true);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                // With no copy kept, saving would replace the only record of the player's progress.
                _memoryOnly = true;
                LoadProblem = $"Preferences file '{FilePath}' could not be read ({e.Message}) nor copied aside; started from defaults and left it untouched (changes are not saved this session).";
                return;
            }
            LoadProblem = $"Preferences file '{FilePath}' could not be read ({e.Message}); kept it as '{backup}' and started from defaults.";
        }
    }

    private void Parse(string[] lines)
    {
        if (lines.Length == 0 || lines[0] != Header)
            throw new FormatException("it does not start with the preferences header");
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            var parts = line.Split(' ');
            if (parts.Length != 3)
                throw new FormatException($"line {i + 1} is not 'kind key value'");
            var (kind, key, text) = (parts[0], parts[1], parts[2]);
            switch (kind)
            {
                case "i":
                    _ints[key] = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
                    break;
                case "f":
                    _floats[key] = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
                    break;
                default:
                    throw new FormatException($"line {i + 1} has an unknown kind '{kind}'");
            }
        }
    }

    private void Save()
    {
        if (FilePath is null || _memoryOnly)
            return;
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (key, value) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append("i ").Append(key).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append("f ").Append(key).Append(' ').Append(value.ToString("R", CultureInfo.InvariantCulture)).Append('\n');

        try
        {
            Write(text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The values stay for the session and the next change tries again; one line per spell of failures.
            if (!_saveFailing)
                Log.Warning($"Preferences could not be saved to '{FilePath}' ({e.Message}); keeping them for this session and trying again at the next change.");
            _saveFailing = true;
            return;
        }
        if (_saveFailing)
            Log.Info($"Preferences saved to '{FilePath}' again.");
        _saveFailing = false;
    }

    private void Write(string text)
    {
        var path = FilePath!;
        var directory = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(directory))
        {
            Directory.CreateDirectory(directory);
            // The new folder's own entry must reach the disk too, or the file in it can vanish with it.
            FileChecks.SyncFolder(Path.GetDirectoryName(directory) ?? directory);
        }
        // A temporary of its own per save: two games saving at once each rename a whole file into place.
        SafeFile.Write(path, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The default file: the user's data folder (XDG data home on Linux), under "Hush".</summary>
    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return Path.Combine(root, "Hush", "preferences.txt");
    }
}
