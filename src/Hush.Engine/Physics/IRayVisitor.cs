namespace Hush.Engine.Physics;

/// <summary>Sees each collider whose bounds a ray reaches; returns the ray's new reach so later boxes can be skipped.</summary>
internal interface IRayVisitor
{
    float Visit(Collider collider, float maxDistance);
}
