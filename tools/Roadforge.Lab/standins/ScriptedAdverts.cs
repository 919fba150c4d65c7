namespace Roadforge.Lab;

public enum AdvertOutcome
{
    /// <summary>Shown to its end: a rewarded one is earned and then closed.</summary>
    Watched,
    ClosedEarly,
    FailsToShow,
}

/// <summary>An invisible advert network that answers a frame after each request, as it is told to.</summary>
public sealed class ScriptedAdverts : IAdvertNetwork
{
    readonly Queue<Action> due = new();

    public bool FailsToLoad { get; set; }
    public AdvertOutcome Outcome { get; set; }
    public List<AdvertKind> Requests { get; } = [];
    public List<AdvertKind> Shown { get; } = [];

    /// <summary>How often it has reported a reward as earned.</summary>
    public int Earned { get; private set; }

    public void Start(Action ready)
    {
        due.Clear();
        due.Enqueue(ready);
    }

    public IAdvert Load(AdvertKind kind, string unitId, AdvertListener listener)
    {
        Requests.Add(kind);
        var advert = new Advert(this, kind, listener);
        due.Enqueue(advert.FinishLoading);
        return advert;
    }

    /// <summary>Delivers the answers that were due before this call.</summary>
    public void Answer()
    {
        for (var count = due.Count; count > 0; count--)
            due.Dequeue()();
    }

    sealed class Advert(ScriptedAdverts network, AdvertKind kind, AdvertListener listener) : IAdvert
    {
        public bool IsLoaded { get; private set; }

        public void FinishLoading()
        {
            IsLoaded = !network.FailsToLoad;
            if (IsLoaded)
                listener.Loaded();
            else
                listener.FailedToLoad("No advert to fill the request");
        }

        public void Show()
        {
            if (kind == AdvertKind.Banner)
                return;
            IsLoaded = false;
            network.due.Enqueue(network.Outcome == AdvertOutcome.FailsToShow ? listener.FailedToShow! : Open);
        }

        public void Destroy() => IsLoaded = false;

        void Open()
        {
            network.Shown.Add(kind);
            listener.Opened();
            if (kind == AdvertKind.Rewarded && network.Outcome == AdvertOutcome.Watched)
                network.due.Enqueue(Earn);
            network.due.Enqueue(listener.Closed);
        }

        void Earn()
        {
            network.Earned++;
            listener.Earned!();
        }
    }
}
