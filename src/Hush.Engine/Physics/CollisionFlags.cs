namespace Hush.Engine.Physics;

/// <summary>Which sides of a character mover touched something during a move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Nothing was touched.</summary>
    None = 0,

    /// <summary>A wall or a steep slope.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>Ground the mover can stand on.</summary>
    Below = 4,
}
