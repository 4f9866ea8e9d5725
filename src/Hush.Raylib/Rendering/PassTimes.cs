namespace Hush.Raylib.Rendering;

/// <summary>
/// Seconds one frame spent in each pass of the scene renderer, each measured to the end of its GPU work: the time
/// on the clock, and the processor time of the whole process (a software renderer's threads included), which a
/// machine shared with other work inflates far less.
/// </summary>
/// <param name="Pictures">The picture cameras (screens filmed by a camera).</param>
/// <param name="World">The main camera's lit 3D picture.</param>
/// <param name="Film">The stretch to the window (the grade, vignette and grain are shaded with the world).</param>
/// <param name="WorldCpu">Processor time of the 3D picture.</param>
/// <param name="FilmCpu">Processor time of the film pass.</param>
public readonly record struct PassTimes(double Pictures, double World, double Film, double WorldCpu, double FilmCpu);
