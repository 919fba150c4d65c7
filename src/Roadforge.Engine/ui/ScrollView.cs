namespace Roadforge.Engine;

/// <summary>Slides a content node along one axis of its own rectangle, by drag with inertia and by the wheel.</summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 140;
    const float SpeedKeptPerFrame = 0.95f;
    const float OvershootKeptPerFrame = 0.8f;
    const float RestingSpeed = 0.1f;

    /// <summary>How much of the finger's movement still counts beyond either end.</summary>
    const float DragPastEnd = 0.35f;

    float offset;
    float dragged;
    float speed;
    bool isDragging;

    public Node Content => content;
    public bool IsHorizontal { get; init; }

    /// <summary>Off for a view whose position some other component eases.</summary>
    public bool HasInertia { get; init; } = true;

    /// <summary>0 shows the start of the content (its top or left), 1 its end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? offset / Range : 0;
        set => (offset, speed) = (value * Range, 0);
    }

    float Range => Math.Max(0, IsHorizontal ? content.Size.X - Node.Size.X : content.Size.Y - Node.Size.Y);

    /// <summary>Brings a child of the content to the start of the view, or as near to it as the content allows.</summary>
    public void ScrollTo(Node child)
    {
        var (all, place) = (content.LocalRect, child.LocalPosition);
        var distance = IsHorizontal ? place.X + child.LocalRect.Min.X - all.Min.X : all.Max.Y - place.Y - child.LocalRect.Max.Y;
        (offset, speed) = (Math.Clamp(distance, 0, Range), 0);
    }

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, speed) = (true, 0);

    public void OnDrag(PointerEvent pointer)
    {
        var distance = IsHorizontal ? -pointer.Delta.X : pointer.Delta.Y;
        dragged = offset < 0 || offset > Range ? distance * DragPastEnd : distance;
        offset += dragged;
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnWheel(float notches) => (offset, speed) = (Math.Clamp(offset - notches * WheelStep, 0, Range), 0);

    protected internal override void Created()
    {
        Node.ClipsChildren = true;
        (Node.Graphic ?? Node.Add(new Image())).TakesPointer = true;
    }

    protected internal override void LateFrame()
    {
        if (isDragging)
            speed = HasInertia ? (speed + dragged) / 2 : 0;
        else
            Glide();
        dragged = 0;

        var (view, rect) = (Node.LocalRect, content.LocalRect);
        content.LocalPosition = IsHorizontal
            ? content.LocalPosition with { X = view.Min.X - rect.Min.X - offset }
            : content.LocalPosition with { Y = view.Max.Y - rect.Max.Y + offset };
    }

    void Glide()
    {
        offset += speed;
        var within = Math.Clamp(offset, 0, Range);
        var overshoot = offset - within;
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * (overshoot == 0 ? SpeedKeptPerFrame : 0.5f);
        offset = Math.Abs(overshoot) < RestingSpeed ? within : within + overshoot * OvershootKeptPerFrame;
    }
}
