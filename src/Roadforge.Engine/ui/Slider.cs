namespace Roadforge.Engine;

/// <summary>Shows a value from 0 to a maximum as the horizontal fill of an image.</summary>
public sealed class Slider : Component
{
    readonly Image bar;

    public Slider(Image bar)
    {
        this.bar = bar;
        bar.Fill = Fill.Horizontal;
        Value = 0;
    }

    public float MaxValue
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxValue);
            bar.FillAmount = MaxValue > 0 ? field / MaxValue : 0;
        }
    }
}
