using System.Globalization;

namespace Roadforge.Engine;

public interface IDevice
{
    CultureInfo SystemLanguage { get; }

    bool IsOnline { get; }

    void Vibrate();

    /// <summary>Opens an http or https address in the browser; anything else opens nothing.</summary>
    void OpenPage(string address);
}
