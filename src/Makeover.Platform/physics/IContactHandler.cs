namespace Makeover.Platform.Physics;

/// <summary>Contact steps, run in the physics steps; see <see cref="PhysicsWorld"/>.</summary>
public interface IContactHandler
{
    /// <summary>Another collider began to touch this object's collider.</summary>
    void OnContactBegin(BoxCollider other);

    /// <summary>A contact lasts: every physics step in which the two touch, the first one included.</summary>
    void OnContactStay(BoxCollider other);
}
