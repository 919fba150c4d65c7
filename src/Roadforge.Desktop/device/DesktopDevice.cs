using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>What a desktop can do in place of a phone.</summary>
public sealed class DesktopDevice(ILog log) : IDevice
{
    const int ShakeFrames = 12;
    const float ShakeReach = 9;

    int shakeFramesLeft;
    long nextNetworkCheck;

    /// <summary>
    /// On Linux the program runs without the system's locale data (see Runtime.props), so the language is read where the
    /// system keeps it.
    /// </summary>
    public CultureInfo SystemLanguage =>
        OperatingSystem.IsLinux() ? LanguageOfLocale(Environment.GetEnvironmentVariable) : CultureInfo.CurrentUICulture;

    /// <summary>
    /// The language of the locale that names messages' language: LC_ALL, else LC_MESSAGES, else LANG. "zh_TW.UTF-8" is
    /// zh-TW; "C", "POSIX", none or a malformed one is the invariant culture.
    /// </summary>
    public static CultureInfo LanguageOfLocale(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        var name = locale?.Split('.', '@')[0].Replace('_', '-');
        if (name is null or "" or "C" or "POSIX")
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Whether any network is connected; no packet is sent to find out. It is looked up once a second at most.</summary>
    public bool IsOnline
    {
        get
        {
            if (Environment.TickCount64 >= nextNetworkCheck)
                (field, nextNetworkCheck) = (NetworkInterface.GetIsNetworkAvailable(), Environment.TickCount64 + 1000);
            return field;
        }
    }

    /// <summary>How far a vibration moves the picture in this frame, in canvas units.</summary>
    public Vector2 Shake => Angle.Direction(shakeFramesLeft * 160) * (ShakeReach * shakeFramesLeft / ShakeFrames);

    /// <summary>The address as it may be handed to the system, or null if it is no web address.</summary>
    public static string? WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;

    public void Vibrate() => shakeFramesLeft = ShakeFrames;

    public void NextFrame() => shakeFramesLeft = Math.Max(0, shakeFramesLeft - 1);

    public void OpenPage(string address)
    {
        if (WebAddress(address) is not { } page)
        {
            if (address.Length > 0)
                log.Warn($"\"{address}\" is not an http or https address and was not opened.");
            return;
        }
        try
        {
            // This asks the system for the address's handler; no command line is put together.
            Process.Start(new ProcessStartInfo(page) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            log.Warn($"{page} could not be opened: {failure.Message}");
        }
    }
}
