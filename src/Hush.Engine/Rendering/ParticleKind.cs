namespace Hush.Engine.Rendering;

/// <summary>The looks a particle effect starts from.</summary>
public enum ParticleKind
{
    /// <summary>A spurt of dark red drops that fall and fade.</summary>
    Blood,

    /// <summary>A short bright burst at a gun's muzzle.</summary>
    MuzzleFlash,

    /// <summary>Slow motes hanging in the light, looping.</summary>
    Dust,
}
