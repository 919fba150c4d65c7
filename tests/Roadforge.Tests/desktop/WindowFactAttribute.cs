namespace Roadforge.Tests;

/// <summary>A test that needs a <see cref="Desk"/>.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Desk.WhyUnavailable;
}
