using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Game.Input;

/// <summary>The walking sway of the camera: a curve traced sideways and up and down as the step cycle runs.</summary>
[Serializable]
public sealed class CurveControlledBob
{
    public float HorizontalBobRange = 0.33f;
    public float VerticalBobRange = 0.33f;
    public Curve Bobcurve = new((0f, 0f), (0.5f, 1f), (1f, 0f), (1.5f, -1f), (2f, 0f));
    public float VerticaltoHorizontalRatio = 1f;

    private float m_CyclePositionX;
    private float m_CyclePositionY;
    private float m_BobBaseInterval;
    private Vector3 m_OriginalCameraPosition;
    private float m_Time;

    /// <summary>Records the camera's resting place and the step interval the sway follows.</summary>
    public void Setup(Transform camera, float bobBaseInterval)
    {
        m_BobBaseInterval = bobBaseInterval;
        m_OriginalCameraPosition = camera.LocalPosition;
        m_Time = Bobcurve.TimeAt(Bobcurve.Length - 1);
    }

    /// <summary>The camera's local position for this physics step at rate <paramref name="speed"/>; advances the cycle.</summary>
    public Vector3 DoHeadBob(float speed)
    {
        var xPos = m_OriginalCameraPosition.X + Bobcurve.Evaluate(m_CyclePositionX) * HorizontalBobRange;
        var yPos = m_OriginalCameraPosition.Y + Bobcurve.Evaluate(m_CyclePositionY) * VerticalBobRange;

        var advance = speed * Time.FixedDeltaTime / m_BobBaseInterval;
        m_CyclePositionX += advance;
        m_CyclePositionY += advance * VerticaltoHorizontalRatio;

        if (m_CyclePositionX > m_Time)
            m_CyclePositionX -= m_Time;
        if (m_CyclePositionY > m_Time)
            m_CyclePositionY -= m_Time;

        return new Vector3(xPos, yPos, 0f);
    }
}
