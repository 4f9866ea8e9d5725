namespace Hush.Content.Endings;

/// <summary>One key of a cutscene camera's path: where the camera is, and how it faces, at a time into the path.</summary>
/// <param name="Time">Seconds into the path.</param>
/// <param name="Place">The camera's place then.</param>
/// <param name="Bob">How much the camera rocks up and down on the way to this key (a crawl), in units.</param>
public readonly record struct CameraKey(float Time, StagePlace Place, float Bob = 0f);
