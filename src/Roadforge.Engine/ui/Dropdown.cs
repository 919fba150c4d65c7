namespace Roadforge.Engine;

/// <summary>One choice out of several: a caption that shows it and a list, hidden until opened, that changes it.</summary>
public sealed class Dropdown(IReadOnlyList<string> options, Text caption, Node list) : Component
{
    /// <summary>The value has changed, by the player's choice or by code.</summary>
    public event Action<int>? Changed;

    public int Value
    {
        get;
        set
        {
            var chosen = Math.Clamp(value, 0, options.Count - 1);
            if (chosen == field)
                return;
            field = chosen;
            caption.Value = options[chosen];
            Changed?.Invoke(chosen);
        }
    }

    public void Open() => list.Show();

    public void Close() => list.Hide();

    public void Choose(int option)
    {
        Close();
        Value = option;
    }

    protected internal override void Enabled()
    {
        caption.Value = options[Value];
        Close();
    }
}
