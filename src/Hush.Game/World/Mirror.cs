using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The mirror that slides aside once its buttons are pressed in the right order.</summary>
public sealed class Mirror : Component
{
    public List<int> password = new() { 1, 2, 2, 2, 3, 3, 4 };
    public int nextWait;
    public bool completed;

    /// <summary>The mirror grinding aside, heard as it moves.</summary>
    public AudioClip? moveClip;

    /// <summary>One press of a numbered button.</summary>
    public void PressButton(int buttonPressed)
    {
        if (completed)
            return;
        if (buttonPressed == password[nextWait])
        {
            nextWait++;
            if (nextWait == password.Count)
            {
                GetComponent<Animator>()?.SetTrigger("move");
                GetComponent<AudioSource>()?.PlayOneShot(moveClip);
                completed = true;
            }
        }
        else
        {
            // The wrong press does not start a new attempt: the next one must be the first number again.
            nextWait = 0;
        }
    }
}
