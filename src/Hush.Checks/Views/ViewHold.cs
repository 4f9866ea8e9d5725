namespace Hush.Checks.Views;

/// <summary>Holds the camera at one of the <see cref="SceneViews"/> (--view NAME).</summary>
public sealed class ViewHold(string name) : IFrameHook
{
    /// <summary>Puts the camera at the view again.</summary>
    public void BeforeFrame(int frame)
    {
        // Held every frame, so nothing the scene does (a controller, a pose's own motion) drifts the view.
        // From the second frame: a view acted out by the player needs the controller's start step to have run.
        if (frame >= 1)
            SceneViews.Apply(name);
    }
}
