namespace Roadforge.Game;

/// <summary>The small effects that many screens play.</summary>
public static class UiTemplates
{
    /// <summary>A ring and sparkles that spread, fade and remove themselves.</summary>
    /// <param name="recycles">
    /// Made again from those that have gone. It spreads only once it shows, or when <see cref="SpreadNow"/> is called.
    /// </param>
    public static Template Burst(Color color, float size, int sparkles, bool recycles = false) => new("Burst", node =>
    {
        node.AddImage(Art.Ui("ring"), 0, 0, size * 0.8f, size * 0.8f).Tinted(color).IsAdditive = true;
        for (var i = 0; i < sparkles; i++)
        {
            var place = Angle.Direction(15 + 360f * i / sparkles) * size * (i % 2 == 0 ? 0.55f : 0.42f);
            node.AddImage(Art.Ui("sparkle"), place.X, place.Y, size / 5, size / 5).IsAdditive = true;
        }
        node.SetScale(0.45f);
        if (recycles)
            node.Add(new Spreading());
        else
            Spreading.Spread(node);
    }, recycles);

    /// <summary>Spreads a burst that is made again at once, even where it does not show.</summary>
    public static void SpreadNow(Node burst) => burst.Get<Spreading>().Spread();

    /// <summary>Spreads a burst each time that it is made, once it shows or when told to.</summary>
    sealed class Spreading : Component
    {
        const float Seconds = 0.4f;

        readonly Action gone;
        bool isSpreading;

        public Spreading() => gone = Destroy;

        protected override bool Rewinds => true;

        public static void Spread(Node node, Action? gone = null)
        {
            node.TweenScale(1, Seconds).Eased(Ease.OutQuart);
            node.TweenOpacity(0, Seconds).Eased(Ease.InQuad).OnComplete(gone ?? node.Destroy);
        }

        public void Spread()
        {
            if (isSpreading)
                return;
            isSpreading = true;
            Spread(Node, gone);
        }

        protected override void Created() => Spread();

        protected override void Rewind() => isSpreading = false;

        void Destroy() => Node.Destroy();
    }

    public static Template FlyingIcon(string icon) => new("Flying_" + icon, node =>
    {
        node.Size = new(92);
        node.Add(new Image(Art.Icon(icon)));
        node.Add(new QZ_AddItem_Anim());
    });

    /// <summary>A flying power icon whose child 0 is the text of the change.</summary>
    public static Template FlyingPower() => new("Flying_power", node =>
    {
        node.AddText("Amount_Text", 50, 0, 130, 80, 64).Aligned(Align.Left);
        node.AddIcon("power", -60, 0, 110);
        node.Add(new QZ_AddItem_Anim());
    });

    /// <summary>The fanfare of a multiplied reward; child 2 is the text of the amount.</summary>
    public static Template DoubledReward() => new("DoubledReward", node =>
    {
        node.AddRays(Theme.Gold, 0, 60, 1100);
        node.AddIcon("gold_pile_4", 0, 110, 360);
        node.AddText("Amount_Text", 0, -150, 800, 150, 130).Gilded();
        node.Add(new PopIn(from: 0.2f, seconds: 0.3f));
    });

    public static Template CoinFountain() => new("CoinFountain", node =>
    {
        // The interface measures in canvas units, so gravity needs scaling to match.
        const float GravityScale = 190;
        var fountain = node.Add(new QZ_Gold_LiZi_Anim
        {
            m_CreateNum = new(2, 5),
            m_Scale = new(0.7f, 1),
            m_Force = new(200, 520),
            m_Angle = 40,
            destroyTime = 0.5f,
        });
        // Every coin that it may throw waits hidden, so that the fountain is made again as it was built.
        for (var i = 0; i < fountain.MostCoins; i++)
        {
            var coin = node.AddChild("Coin", 0, 0, 40, 40).Hidden();
            coin.Add(new Image(Art.Icon("gold")));
            coin.Add(new Body { GravityScale = GravityScale });
        }
    }, recycles: true);
}
