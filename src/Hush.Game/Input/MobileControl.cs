using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Game.Input;

/// <summary>
/// The stick base: turns the finger's place on the base into a deflection, moves the knob and writes the
/// movement axes "Horizontal" and "Vertical" (a direction only: any deflection has length 1).
/// </summary>
public class MobileControl : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public Image joystickBase = null!;
    public Image joystick = null!;
    public Vector2 inputVector;
    public Vector2 tempVector;

    private VirtualAxis m_HorizontalVirtualAxis = null!;
    private VirtualAxis m_VerticalVirtualAxis = null!;

    protected override void Start()
    {
        joystickBase = GetComponent<Image>()!;
        joystick = Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        CreateVirtualAxes();
    }

    private void CreateVirtualAxes()
    {
        m_HorizontalVirtualAxis = new VirtualAxis("Horizontal");
        VirtualAxes.RegisterVirtualAxis(m_HorizontalVirtualAxis);
        m_VerticalVirtualAxis = new VirtualAxis("Vertical");
        VirtualAxes.RegisterVirtualAxis(m_VerticalVirtualAxis);
    }

    /// <summary>Follows the finger across the base.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        var baseRect = joystickBase.Rect;
        if (!baseRect.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var local))
            return;
        var size = baseRect.Size;
        var p = new Vector2(local.X / size.X, local.Y / size.Y);
        inputVector = new Vector2(p.X * 2f - 1f, p.Y * 2f - 1f);
        if (inputVector.Length() > 1f)
            inputVector = Vector2.Normalize(inputVector);
        tempVector = new Vector2(inputVector.X * size.X * 0.5f, inputVector.Y * size.Y * 0.5f);
        joystick.Rect.AnchoredPosition = tempVector;
        UpdateVirtualAxes(new Vector3(Horizontal(), Vertical(), 0f));
    }

    /// <summary>A press on the visible base acts like a drag to the pressed point.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    /// <summary>Lets go: the knob returns to the centre and the axes to the hardware axes.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        Centre();
        UpdateVirtualAxes(new Vector3(Horizontal(), Vertical(), 0f));
    }

    /// <summary>The knob back to the centre, with no deflection left.</summary>
    public void Centre()
    {
        inputVector = Vector2.Zero;
        joystick.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The stick's sideways deflection, or the keyboard's when the stick is centred.</summary>
    public float Horizontal() => inputVector.X != 0f ? inputVector.X : GameInput.GetAxisRaw("Horizontal");

    /// <summary>The stick's forward deflection, or the keyboard's when the stick is centred.</summary>
    public float Vertical() => inputVector.Y != 0f ? inputVector.Y : GameInput.GetAxisRaw("Vertical");

    /// <summary>Writes the direction of <paramref name="value"/> into the movement axes.</summary>
    public void UpdateVirtualAxes(Vector3 value)
    {
        var delta = value.Length() > 1e-5f ? Vector3.Normalize(value) : Vector3.Zero;
        m_HorizontalVirtualAxis.Update(delta.X);
        m_VerticalVirtualAxis.Update(delta.Y);
    }
}
