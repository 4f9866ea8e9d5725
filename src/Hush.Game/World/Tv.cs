using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Players;

namespace Hush.Game.World;

/// <summary>The television that shows the clue once its antenna is fitted.</summary>
public sealed class Tv : Component
{
    public Picture? screenNoise;
    public Picture? screenPuzzle;
    public Material? tvScreen;
    public bool isBuilded;

    protected override void Awake()
    {
        if (tvScreen is not null)
            tvScreen.MainPicture = screenNoise;
    }

    /// <summary>Fits the carried antenna and shows the clue.</summary>
    public void SwitchScreen(GameObject antenna)
    {
        if (isBuilded)
            return;
        if (GetComponent<AudioSource>() is { } hiss)
            hiss.Enabled = false;
        if (tvScreen is not null)
            tvScreen.MainPicture = screenPuzzle;
        FindObjectOfType<Player>()?.DropItem();
        Contraptions.Fix(antenna, Transform.GetChild(0));
        isBuilded = true;
    }
}
