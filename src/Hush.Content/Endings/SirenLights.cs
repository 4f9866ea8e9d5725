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

    protected override void Update()
    {
        var here = officer is not null && officer.ActiveInHierarchy;
        if (car!.ActiveSelf != here)
            car.SetActive(here);
        if (!here)
            return;
        var phase = Time.GameTime % Period / Period;
        // Each light burns for most of its half and is dark through the other: a hard flash, not a fade.
        red!.Intensity = phase < 0.45f ? 2.6f : 0.05f;
        blue!.Intensity = phase is >= 0.5f and < 0.95f ? 2.6f : 0.05f;
    }
}
