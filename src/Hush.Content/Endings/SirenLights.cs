using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// The police car outside: it is there only while the police officer is (shown when the police come), and its
/// red and blue lights take turns, a couple of times a second.
/// </summary>
public sealed class SirenLights : Component
{
    /// <summary>Seconds of one red-and-blue turn.</summary>
    public const float Period = 0.8f;

    /// <summary>The officer whose coming brings the car.</summary>
    public GameObject? officer;

    /// <summary>The car with its siren, hidden until then.</summary>
    public GameObject? car;

    /// <summary>The two flashing lights.</summary>
    public Light? red;

    /// <summary>The two flashing lights.</summary>
    public Light? blue;

    /// <summary>The flashes thrown on the porch and into the hall, red then blue.</summary>
    public Light? porch;

    /// <summary>The same flashes seen from inside, thrown through the open door onto the hall's walls.</summary>
    public Light? hall;

    /// <summary>The porch's own lamp; it stays lit, so the officer at the door is seen between the flashes.</summary>
    public Light? porchLamp;

    private static readonly System.Numerics.Vector3 Red = new(1f, 0.12f, 0.08f);
    private static readonly System.Numerics.Vector3 Blue = new(0.15f, 0.3f, 1f);

    protected override void Update()
    {
        var here = officer is not null && officer.ActiveInHierarchy;
        if (car!.ActiveSelf != here)
            car.SetActive(here);
        if (porch!.GameObject.ActiveSelf != here)
            porch.GameObject.SetActive(here);
        if (hall is not null && hall.GameObject.ActiveSelf != here)
            hall.GameObject.SetActive(here);
        if (!here)
            return;
        var phase = Time.GameTime % Period / Period;
        // Each light burns for most of its half and is dark through the other: a hard flash, not a fade.
        red!.Intensity = phase < 0.45f ? 2.6f : 0.05f;
        blue!.Intensity = phase is >= 0.5f and < 0.95f ? 2.6f : 0.05f;
        porch.Color = phase < 0.5f ? Red : Blue;
        porch.Intensity = phase % 0.5f < 0.45f ? 1.8f : 0.1f;
        if (hall is not null)
            (hall.Color, hall.Intensity) = (porch.Color, porch.Intensity * 0.8f);
    }
}
