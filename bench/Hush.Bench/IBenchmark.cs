namespace Hush.Bench;

/// <summary>A measured operation: set up once, then run many times.</summary>
public interface IBenchmark
{
    /// <summary>The name on the command line and in the printout.</summary>
    string Name { get; }

    /// <summary>What one run does, for --list.</summary>
    string Description { get; }

    /// <summary>Builds what the runs need; called once before warm-up.</summary>
    void Setup();

    /// <summary>One run of the measured operation.</summary>
    void Run();

    /// <summary>Releases what Setup made.</summary>
    void Teardown();
}
