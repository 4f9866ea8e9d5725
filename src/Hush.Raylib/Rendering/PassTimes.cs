namespace Hush.Raylib.Rendering;

/// <summary>Seconds one frame spent in each pass of the scene renderer, each measured to the end of its GPU work.</summary>
/// <param name="Pictures">The picture cameras (screens filmed by a camera).</param>
/// <param name="World">The main camera's lit 3D picture.</param>
/// <param name="Film">The stretch to the window through grade, vignette and grain.</param>
public readonly record struct PassTimes(double Pictures, double World, double Film);
