namespace Roadforge.Game;

/// <summary>An advertising network. It works asynchronously and calls back on the main loop.</summary>
public interface IAdvertNetwork
{
    void Start(Action ready);

    /// <summary>Makes an advert and starts to load it. A banner shows as soon as it has loaded.</summary>
    IAdvert Load(AdvertKind kind, string unitId, AdvertListener listener);
}

public interface IAdvert
{
    bool IsLoaded { get; }

    void Show();

    void Destroy();
}

public enum AdvertKind
{
    Banner,
    Interstitial,
    Rewarded,
}

public sealed record AdvertListener
{
    public required Action Loaded { get; init; }
    public required Action<string> FailedToLoad { get; init; }
    public required Action Opened { get; init; }
    public required Action Closed { get; init; }
    public Action? FailedToShow { get; init; }
    public Action? Earned { get; init; }
}
