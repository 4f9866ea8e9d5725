namespace Hush.Engine.Animation;

/// <summary>A component on an animated object that sets reach goals; called on every animation update, after the motion is posed.</summary>
public interface IAnimatorIk
{
    /// <summary>Sets the animator's goals for this update.</summary>
    void OnAnimatorIK(int layerIndex);
}
