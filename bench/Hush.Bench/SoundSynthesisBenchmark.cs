using Hush.Content.Sounds;

namespace Hush.Bench;

/// <summary>Making every synthesised clip once, on one thread (the game spreads this over background threads).</summary>
public sealed class SoundSynthesisBenchmark : IBenchmark
{
    private readonly List<string> _names = new();

    public string Name => "sound-synthesis";

    public string Description => "synthesise every sound clip once, one thread";

    public void Setup()
    {
        foreach (var name in SoundLibrary.Names)
        {
            if (!name.StartsWith("voice-", StringComparison.Ordinal))
                _names.Add(name);
        }
    }

    public void Run()
    {
        foreach (var name in _names)
            _ = SoundLibrary.Make(name);
    }

    public void Teardown() => _names.Clear();
}
