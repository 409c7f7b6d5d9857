using System.Numerics;

namespace Makeover.Platform.Input;

/// <summary>Pointer steps on the collider of the component's object; see <see cref="PointerRouter"/>.</summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down on this object's collider.</summary>
    void OnPointerPress(Vector2 screenPosition);

    /// <summary>Every frame while the pointer that pressed this object is held, moving or not.</summary>
    void OnPointerDrag(Vector2 screenPosition);

    /// <summary>The pointer that pressed this object was lifted, wherever it is.</summary>
    void OnPointerRelease(Vector2 screenPosition);
}
