namespace Roadforge.Engine;

/// <param name="Hovered">The node of the top graphic under the pointer, if any takes it.</param>
/// <param name="Delta">The movement since the last event of this drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Node? Hovered);

// An event goes to the hovered node, or to its nearest ancestor with a running component that handles it,
// and there to every such component.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>The event is that of the press: its position and the node that was under it.</summary>
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
