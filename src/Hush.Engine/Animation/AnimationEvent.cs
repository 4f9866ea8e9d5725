namespace Hush.Engine.Animation;

/// <summary>At <paramref name="Time"/> seconds into a motion, call the named parameterless operation of the animated object's components.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
