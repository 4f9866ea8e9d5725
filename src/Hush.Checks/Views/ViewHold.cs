using Hush.Checks.Autoplay;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Checks.Views;

/// <summary>
/// Holds the camera at one of the <see cref="SceneViews"/> (--view NAME), once the opening story is out of the way:
/// its Skip is tapped through <paramref name="input"/>, as a player would, and the view starts from there with the
/// clock running as it does in play.
/// </summary>
public sealed class ViewHold(string name, InputFrame input) : IFrameHook
{
    private const int TapPointer = 9;

    private bool _fingerDown;
    private bool _pastTheStory;

    /// <summary>Gets past the story, then puts the camera at the view again.</summary>
    public void BeforeFrame(int frame)
    {
        // From the second frame: a view acted out by the player needs the controller's start step to have run.
        if (frame < 1)
            return;
        if (!_pastTheStory && !PastTheStory())
            return;
        // Held every frame, so nothing the scene does (a controller, a pose's own motion) drifts the view.
        SceneViews.Apply(name);
    }

    // One tap a press and a release; tapped again while the window is still up (a press in its first frame is lost).
    private bool PastTheStory()
    {
        if (_fingerDown)
        {
            input.PointersDown.RemoveAll(static p => p.Id == TapPointer);
            _fingerDown = false;
            return false;
        }
        if (GameObject.Find(HudNames.Skip) is { ActiveInHierarchy: true } skip && skip.GetComponent<UiRect>() is { } rect)
        {
            input.PointersDown.Add(new RawPointer(TapPointer, BotMotor.Centre(rect)));
            _fingerDown = true;
            return false;
        }
        _pastTheStory = true;
        return true;
    }
}
