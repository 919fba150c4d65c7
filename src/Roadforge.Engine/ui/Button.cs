namespace Roadforge.Engine;

/// <summary>Clicks when a press and its release both land on its node's graphic or on one below it. It sinks while held.</summary>
public sealed class Button : Component
{
    public event Action? Clicked;

    /// <summary>When false the button still stops the pointer, but neither sinks nor clicks.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>1 for a button that should not sink, such as a whole panel.</summary>
    public float PressedScale { get; init; } = 0.93f;

    internal bool IsPressed
    {
        set => Node.DrawnScale = value && IsInteractable ? PressedScale : 1;
    }

    internal void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    protected internal override void Created() => (Node.Graphic ?? Node.Add(new Image())).TakesPointer = true;

    protected internal override void Disabled() => IsPressed = false;
}
