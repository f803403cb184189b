using Engine.Physics;

namespace Engine.Navigation;

/// <summary>Adds the level's static colliders (not triggers, not bodies, not movers) to a bake.</summary>
public static class StaticColliders
{
    public static void AddTo(BakeInput input, PhysicsWorld physics)
    {
        foreach (Collider collider in physics.Colliders)
        {
            if (!collider.IsStatic || collider.IsTrigger || collider is CharacterMover || !collider.IsActiveAndEnabled) continue;
            ColliderGeometry shape = collider.WorldGeometry;
            switch (shape.Kind)
            {
                case ColliderKind.Mesh when collider is MeshCollider mesh:
                    input.AddTriangles(mesh.Vertices, mesh.Indices, shape.LocalToWorld);
                    break;
                case ColliderKind.Sphere:
                    input.AddBox(shape.Centre, new Vector3(shape.Radius * 2f), shape.Rotation);
                    break;
                case ColliderKind.Capsule:
                    // Round shapes are baked by their bounding box: the clearance is a little generous.
                    input.AddBox(shape.Centre, new Vector3(shape.Radius * 2f, shape.Height, shape.Radius * 2f), shape.Rotation);
                    break;
                default:
                    input.AddBox(shape.Centre, shape.Size, shape.Rotation);
                    break;
            }
        }
    }
}
