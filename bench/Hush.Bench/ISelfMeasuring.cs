namespace Hush.Bench;

/// <summary>A benchmark that times itself (two paths side by side) and prints its own line.</summary>
public interface ISelfMeasuring
{
    /// <summary>Sets up, measures, tears down and returns the printout line.</summary>
    string MeasureAndFormat();
}
