namespace Hush.Engine.Core;

/// <summary>The values behind <see cref="Time"/> for one world.</summary>
internal sealed class Clock
{
    public float TimeScale = 1f;
    public float DeltaTime;
    public float SmoothDeltaTime;
    public float UnscaledDeltaTime;
    public float GameTime;
    public float RealTime;
    public int FrameCount;
    public int PhysicsStepCount;
    public bool InPhysicsStep;
}
