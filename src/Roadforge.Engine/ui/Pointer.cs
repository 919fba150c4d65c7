/*
 * Turns the host's queued presses, moves and releases into events for the nodes under the finger.
 * Dispatch takes entries up to the first change between up and down, then follows a drag, handles
 * a press or release, and sends the wheel. A press records its drag target and button, and later
 * dispatches work from that record until the release. Events find their node by a hit test from
 * the canvas down, then a walk up to the nearest node that handles them.
 */
namespace Roadforge.Engine;

/// <summary>The one finger. The host queues what it does; each frame hands the scene at most one press or release.</summary>
public sealed class Pointer
{
    const float DragThreshold = 20;

    readonly Node canvas;
    readonly Queue<(Vector2 Position, bool IsDown)> queue = new();
    (Vector2 Position, bool IsDown) queued;
    float wheelNotches;
    PointerEvent press;
    Vector2 draggedTo;
    Button? pressedButton;
    Node? dragTarget;
    bool isDragging;

    internal Pointer(Node canvas) => this.canvas = canvas;

    public static Pointer Current => World.Current.Pointer;

    /// <summary>In canvas units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Down, the frame of the press included.</summary>
    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }

    public void Press(Vector2 position) => queue.Enqueue(queued = (position, true));

    /// <summary>
    /// The held state comes from the last queued entry, since IsHeld lags behind while a press
    /// still waits in the queue.
    /// </summary>
    public void Move(Vector2 position) => queue.Enqueue(queued = (position, queued.IsDown));

    public void Release(Vector2 position) => queue.Enqueue(queued = (position, false));

    /// <summary>Lets go where the finger is, as when the window loses focus.</summary>
    public void Lift() => Release(queued.Position);

    public void Wheel(float notches) => wheelNotches += notches;

    /// <summary>The node of the top graphic that takes the pointer at a screen point.</summary>
    public Node? Raycast(Vector2 point) => TopHit(canvas, point);

    /// <summary>The button that a click at a screen point would reach.</summary>
    public Button? ButtonAt(Vector2 point) => Receiver<Button>(Raycast(point))?.Get<Button>();

    internal void Dispatch()
    {
        WasPressed = WasReleased = false;
        var wasHeld = IsHeld;
        // A press, a move and a release queued together take two frames: the first stops at the
        // press, the second takes the move and the release.
        while (IsHeld == wasHeld && queue.TryDequeue(out var next))
            (Position, IsHeld) = next;

        // This precedes the release, so that movement taken in the same dispatch still reaches the
        // drag target, or starts a drag and cancels the click.
        if (wasHeld)
            FollowDrag();
        if (IsHeld && !wasHeld)
            HandlePress();
        else if (wasHeld && !IsHeld)
            HandleRelease();

        if (wheelNotches != 0)
            Send(Receiver<IWheelHandler>(Raycast(Position)), wheelNotches, static (IWheelHandler h, float n) => h.OnWheel(n));
        wheelNotches = 0;
    }

    static Node? TopHit(Node node, Vector2 point)
    {
        if (!node.IsActive || node.IsDoomed)
            return null;
        // Children are tested before their parent and later siblings before earlier ones, so the
        // first hit is the topmost. Without clipping, a child can be hit outside its parent's
        // rectangle.
        if (!node.ClipsChildren || node.Contains(point))
        {
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                if (TopHit(node[i], point) is { } hit)
                    return hit;
            }
        }
        var isHit = node.Graphic is { TakesPointer: true, IsEnabled: true } graphic
            && node.Contains(point) && graphic.CatchesPointer(point);
        return isHit ? node : null;
    }

    static Node? Receiver<THandler>(Node? node)
    {
        while (node is not null && !node.Components.Exists(static component => component is THandler && component.IsAwake))
            node = node.Parent;
        return node;
    }

    static void Send<THandler, TEvent>(Node? node, TEvent argument, Action<THandler, TEvent> handle)
    {
        // With a null node the count is null, the comparison is false, and nothing is sent.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler)
                handle(handler, argument);
        }
    }

    void HandlePress()
    {
        WasPressed = true;
        press = new(Position, Vector2.Zero, Raycast(Position));
        draggedTo = Position;
        // Both searches start at the same node, so a button inside a draggable ancestor sinks
        // first and is let go if a drag begins.
        dragTarget = Receiver<IDragHandler>(press.Hovered);
        pressedButton = Receiver<Button>(press.Hovered)?.Get<Button>();
        pressedButton?.IsPressed = true;
        Send(Receiver<IPointerDownHandler>(press.Hovered), press,
            static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
    }

    void FollowDrag()
    {
        if (dragTarget is not { IsActiveInHierarchy: true } || Position == draggedTo)
            return;
        if (!isDragging)
        {
            // From (100, 100) to (112, 116) is exactly 20, so the drag begins; draggedTo is still
            // the press, so the first OnDrag carries the whole (12, 16).
            if (Vector2.Distance(Position, press.Position) < DragThreshold)
                return;
            isDragging = true;
            LetGoOfButton();
            Send(dragTarget, press, static (IDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
        }
        Send(dragTarget, new PointerEvent(Position, Position - draggedTo, Raycast(Position)),
            static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
        draggedTo = Position;
    }

    // A drag that began always ends, even if its handler has been hidden meanwhile.
    void HandleRelease()
    {
        WasReleased = true;
        if (isDragging && dragTarget is { IsAlive: true })
        {
            Send(dragTarget, new PointerEvent(Position, Vector2.Zero, Raycast(Position)),
                static (IDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        }
        (isDragging, dragTarget) = (false, null);

        // Copied before LetGoOfButton clears the field. It is already null if a drag began, so
        // releasing a drag clicks nothing.
        var button = pressedButton;
        LetGoOfButton();
        if (button is not null && button == ButtonAt(Position))
            button.Click();
    }

    void LetGoOfButton()
    {
        pressedButton?.IsPressed = false;
        pressedButton = null;
    }
}
