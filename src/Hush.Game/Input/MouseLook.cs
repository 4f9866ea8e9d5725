using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Game.Input;

/// <summary>Turns the body by "Mouse X" and pitches the camera by "Mouse Y", with the pitch kept within limits.</summary>
[Serializable]
public sealed class MouseLook
{
    public float XSensitivity = 2f;
    public float YSensitivity = 2f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -90f;
    public float MaximumX = 90f;
    public bool smooth;
    public float smoothTime = 5f;
    public bool lockCursor = true;

    private Quaternion m_CharacterTargetRot = Quaternion.Identity;
    private Quaternion m_CameraTargetRot = Quaternion.Identity;
    private Transform? mainCamera;

    /// <summary>Takes the body's world rotation and the camera's local rotation as the look targets.</summary>
    public void Init(Transform character, Transform camera)
    {
        mainCamera = camera;
        m_CharacterTargetRot = character.Rotation;
        m_CameraTargetRot = camera.LocalRotation;
    }

    /// <summary>One look update from the look axes.</summary>
    public void LookRotation(Transform character, Transform camera)
    {
        var yRot = VirtualAxes.GetAxis("Mouse X") * XSensitivity;
        var xRot = VirtualAxes.GetAxis("Mouse Y") * YSensitivity;

        m_CharacterTargetRot *= Rotations.Euler(0f, yRot, 0f);
        m_CameraTargetRot *= Rotations.Euler(-xRot, 0f, 0f);

        if (clampVerticalRotation)
            m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);

        if (smooth)
        {
            var t = smoothTime * Time.DeltaTime;
            character.LocalRotation = Quaternion.Slerp(character.LocalRotation, m_CharacterTargetRot, t);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, m_CameraTargetRot, t);
        }
        else
        {
            character.LocalRotation = m_CharacterTargetRot;
            camera.LocalRotation = m_CameraTargetRot;
        }
    }

    /// <summary>The camera that <see cref="Init"/> was given last.</summary>
    public Transform? Camera => mainCamera;

    private Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;
        var angleX = 2f * MathF.Atan(q.X) * (180f / MathF.PI);
        angleX = Math.Clamp(angleX, MinimumX, MaximumX);
        q.X = MathF.Tan(0.5f * angleX * (MathF.PI / 180f));
        return q;
    }
}
