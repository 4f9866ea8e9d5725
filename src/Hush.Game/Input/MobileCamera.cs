using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Game.Input;

/// <summary>
/// The look area: a finger dragged across it writes "Mouse X" and "Mouse Y" from its movement in pixels per frame.
/// On the desktop the mouse can also be captured (<see cref="CaptureKey"/>), and then its movement writes the same axes.
/// </summary>
public sealed class MobileCamera : Component, IPointerDownHandler, IPointerUpHandler, IEndDragHandler
{
    /// <summary>The key that captures and releases the mouse for looking; Escape also releases it.</summary>
    public const Key CaptureKey = Key.M;

    /// <summary>Pixels of drag per unit of look axis at sensitivity 1.</summary>
    private const float PixelsPerUnit = 7f;

    /// <summary>Pixels of drag a fully pushed right stick stands for per second at sensitivity 1.</summary>
    private const float StickPixelsPerSecond = 900f;

    public Vector2 centerPosition;
    public Vector2 lastPosition;
    public static float sensivity = 1f;
    public PointerEventData? eventDataQ;
    public bool draging;

    private VirtualAxis m_HorizontalVirtualAxis = null!;
    private VirtualAxis m_VerticalVirtualAxis = null!;
    private bool _mouseLooking;

    static MobileCamera() => GameStatics.Register(static () => sensivity = 1f);

    protected override void Awake()
    {
        if (VirtualAxes.AxisExists("Mouse X"))
            VirtualAxes.UnRegisterVirtualAxis("Mouse X");
        if (VirtualAxes.AxisExists("Mouse Y"))
            VirtualAxes.UnRegisterVirtualAxis("Mouse Y");
        m_HorizontalVirtualAxis = new VirtualAxis("Mouse X");
        m_VerticalVirtualAxis = new VirtualAxis("Mouse Y");
        VirtualAxes.RegisterVirtualAxis(m_HorizontalVirtualAxis);
        VirtualAxes.RegisterVirtualAxis(m_VerticalVirtualAxis);
    }

    protected override void Update()
    {
        if (GameInput.GetActionDown(Options.GameActions.MouseCapture))
        {
            // The key is the player's choice, kept for the next game: the house looks with the mouse or not.
            MouseCapture.Captured = !MouseCapture.Captured;
            Options.GameSettings.Set(Options.GameSettings.MouseLook, MouseCapture.Captured);
        }
        else if (MouseCapture.Captured && GameInput.GetKeyDown(Key.Escape))
            MouseCapture.Captured = false;

        if (draging && eventDataQ is not null)
        {
            centerPosition = lastPosition;
            lastPosition = eventDataQ.Position;
            UpdateVirtualAxes(lastPosition - centerPosition);
        }
        else if (MouseCapture.Captured)
        {
            // The window reports y down; the look axes take y up like the touch positions.
            var delta = GameInput.MouseDelta;
            UpdateVirtualAxes(new Vector2(delta.X, -delta.Y), MouseAndPadSensitivity);
            _mouseLooking = true;
        }
        else if (GameInput.GetPadAxis(PadAxis.RightX) != 0f || GameInput.GetPadAxis(PadAxis.RightY) != 0f)
        {
            // The stick holds a rate, the mouse a distance: a frame's share of the rate is the frame's drag.
            var stick = new Vector2(GameInput.GetPadAxis(PadAxis.RightX), GameInput.GetPadAxis(PadAxis.RightY));
            UpdateVirtualAxes(stick * (StickPixelsPerSecond * Time.UnscaledDeltaTime), MouseAndPadSensitivity);
            _mouseLooking = true;
        }
        else if (_mouseLooking)
        {
            // The mouse was let go: its last movement must not stay in the axes and keep the view turning.
            _mouseLooking = false;
            UpdateVirtualAxes(Vector2.Zero);
        }
    }

    /// <summary>
    /// The look speed of the captured mouse and the pad: the pause window's sensitivity, which every look follows,
    /// times the settings page's own factor for the mouse and the pad.
    /// </summary>
    public static float MouseAndPadSensitivity => sensivity * Options.GameSettings.Get(Options.GameSettings.MouseSensitivity);

    public void OnPointerDown(PointerEventData eventData)
    {
        draging = true;
        eventDataQ = eventData;
        lastPosition = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData) => StopLooking();

    public void OnEndDrag(PointerEventData eventData) => StopLooking();

    /// <summary>Writes a movement in pixels into the look axes, scaled by <see cref="sensivity"/>.</summary>
    public void UpdateVirtualAxes(Vector2 value) => UpdateVirtualAxes(value, sensivity);

    /// <summary>Writes a movement in pixels into the look axes at <paramref name="sensitivity"/>, upside down when the look is inverted.</summary>
    public void UpdateVirtualAxes(Vector2 value, float sensitivity)
    {
        m_HorizontalVirtualAxis.Update(value.X / PixelsPerUnit * sensitivity);
        m_VerticalVirtualAxis.Update(value.Y / PixelsPerUnit * sensitivity * Options.GameSettings.LookSign);
    }

    /// <summary>Kept for the buttons that call it; the axes are released on the return to the menu instead.</summary>
    public void UnregisterAxis()
    {
    }

    private void StopLooking()
    {
        draging = false;
        m_HorizontalVirtualAxis.Update(0f);
        m_VerticalVirtualAxis.Update(0f);
    }
}
