using System.Collections;
using Hush.Engine.Core;

namespace Hush.Game.Input;

/// <summary>The dip of the camera on landing: down by <see cref="BobAmount"/> and back, over two durations.</summary>
[Serializable]
public sealed class LerpControlledBob
{
    public float BobDuration = 0.2f;
    public float BobAmount = 0.1f;

    private float m_Offset;

    /// <summary>The current dip.</summary>
    public float Offset() => m_Offset;

    /// <summary>The routine of one landing dip; it steps with the physics.</summary>
    public IEnumerator DoBobCycle()
    {
        var t = 0f;
        while (t < BobDuration)
        {
            m_Offset = Lerp(0f, BobAmount, t / BobDuration);
            t += Time.FixedDeltaTime;
            yield return WaitPhysicsStep.Instance;
        }

        t = 0f;
        while (t < BobDuration)
        {
            m_Offset = Lerp(BobAmount, 0f, t / BobDuration);
            t += Time.FixedDeltaTime;
            yield return WaitPhysicsStep.Instance;
        }
        m_Offset = 0f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
