namespace Hush.Engine.Rendering;

/// <summary>A picture that a camera draws into each frame (a television's screen); set it as the camera's target.</summary>
public sealed class RenderPicture : Picture
{
    /// <summary>Creates a render picture of the given size.</summary>
    public RenderPicture(string name, int width, int height) : base(name, width, height, null)
    {
    }
}
