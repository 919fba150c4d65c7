/*
 * Gathers the platform's services in one record, where required members make the compiler reject
 * an object initializer that leaves one out, and init keeps them from being reassigned later.
 */
namespace Roadforge.Engine;

/// <summary>Everything a world needs from the machine it runs on.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }
    public required IContent Content { get; init; }
    public required IStoreFile StoreFile { get; init; }
    public required IFonts Fonts { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDevice Device { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public required ILog Log { get; init; }
}
