using Hush.Engine.Core;
using Hush.Engine.Navigation;

namespace Hush.Content.Maniac;

/// <summary>
/// Turns the house's killer along the route he has just chosen before the first frame, so the player meets him
/// already on his round instead of watching him turn on the spot when the clock starts.
/// </summary>
public sealed class RouteFacing : Component
{
    // Awoken after his own logic, which picks the first walk point and sets his path.
    protected override void Awake()
    {
        GetComponent<NavMeshAgent>()?.FacePath();
        Destroy(this);
    }
}
