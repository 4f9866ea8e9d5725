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

    /// <summary>
    /// The game's HUD, when the stick belongs to one: while a window has hidden it (the telephone, the safe, a
    /// kill or a cutscene) nothing walks the player, as the stick is hidden with it on a touch screen.
    /// </summary>
    public GameObject? hud;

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
        if (control == null)
            return;
        if (hud != null && !hud.ActiveInHierarchy)
        {
            if (_pressed)
                Release();
            control.UpdateVirtualAxes(Vector3.Zero);
            return;
        }
        // Desktop players walk with WASD; with the stick centred this writes the hardware axes.
        if (!_pressed)
            control.UpdateVirtualAxes(new Vector3(control.Horizontal(), control.Vertical(), 0f));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (hud != null && !hud.ActiveInHierarchy)
            return;
        _pressed = true;
        showPosition = eventData.Position;
        joystick.SetActive(true);
        joystick.Transform.Position = new Vector3(showPosition.X, showPosition.Y, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pressed)
            control.OnDrag(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pressed)
            control.OnPointerUp(eventData);
        _pressed = false;
        joystick.SetActive(false);
    }

    // The finger's stick let go of without a finger lifting: the knob back to the centre and the stick hidden.
    private void Release()
    {
        _pressed = false;
        joystick.SetActive(false);
        control.Centre();
    }
}
