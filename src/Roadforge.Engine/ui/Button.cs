namespace Roadforge.Engine;

/// <summary>Clicks when a press and its release both land on its node's graphic or one below it. It sinks while held.</summary>
public sealed class Button : Component
{
    const float PressedScale = 0.93f;

    public event Action? Clicked;

    /// <summary>When false the button still stops the pointer, but neither sinks nor clicks.</summary>
    public bool IsInteractable { get; set; } = true;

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
