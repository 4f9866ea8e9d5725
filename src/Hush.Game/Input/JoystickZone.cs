using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Game.Input;

/// <summary>
/// The area where the floating stick appears: a press shows the stick at the finger, drags steer it and a release
/// hides it. While no finger is on it, the keyboard's axes are fed through the same control every frame.
/// </summary>
public sealed class JoystickZone : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public GameObject joystick = null!;
    public GameObject baseJoy = null!;
    public Vector2 showPosition;
    public MobileControl control = null!;

    private bool _pressed;

    protected override void Start()
    {
        baseJoy = joystick.Transform.GetChild(0).GameObject;
        control = baseJoy.GetComponent<MobileControl>()!;
        if (!_pressed)
            joystick.SetActive(false);
    }

    protected override void Update()
    {
        // Desktop players walk with WASD; with the stick centred this writes the hardware axes.
        if (!_pressed && control != null)
            control.UpdateVirtualAxes(new Vector3(control.Horizontal(), control.Vertical(), 0f));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        showPosition = eventData.Position;
        joystick.SetActive(true);
        joystick.Transform.Position = new Vector3(showPosition.X, showPosition.Y, 0f);
    }

    public void OnDrag(PointerEventData eventData) => control.OnDrag(eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        joystick.SetActive(false);
        control.OnPointerUp(eventData);
    }
}
