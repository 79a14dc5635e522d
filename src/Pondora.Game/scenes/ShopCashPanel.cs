using MyInApp;
using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// The cash shop's two advert offers in place of the grid: free coins (five a day, more each time) and a free gem
/// (one a day), each with its counter, its reward and a grey cover while it cannot be watched. While the game's
/// own advert service shows a sponsor card, the card covers the whole screen with its art, the seconds to the
/// reward and a skip button, and the service reports how it ended through its callbacks.
/// </summary>
public class ShopCashPanel : Behaviour
{
    public readonly ShopCashMain cash = new();
    public ShopScreen screen;
    public GameObject coinOffer, gemOffer, coinCover, gemCover, coinMark, gemMark;
    public Text coinCount, gemCount, coinReward;
    public Popup card;
    public Text cardSeconds;
    public Image cardArt;
    public string title = "", description = "";

    private SponsorAdvertService Service => GameWorld.Current?.Services.Get<IAdvertService>() as SponsorAdvertService;

    /// <summary>The sponsor cards, shown in turn while an advert runs: the game's own town and its arcade.</summary>
    public static readonly string[] Sponsors = { "town", "arcade" };
    public const float SponsorSeconds = 2.5f;

    public static ShopCashPanel Build(Transform parent, ShopScreen screen)
    {
        var root = Kit.Group(parent, "Cash Offers", new Vector2(ShopScene.RightColumn, -40), new Vector2(690, 600));
        var panel = root.AddComponent<ShopCashPanel>();
        panel.screen = screen;
        panel.title = ShopKeepers.Sign(screen.shop, ShopMain.ShopkindList.cashshop);
        panel.description = screen.shop.panel.greeting;
        panel.coinOffer = panel.Offer(root.transform, "Coin Offer", -170, "Free coins", Kit.ShopLooks.Coin, panel.ClickCoins,
            out panel.coinCover, out panel.coinMark, out panel.coinCount, out panel.coinReward);
        panel.gemOffer = panel.Offer(root.transform, "Gem Offer", 170, "Free gem", Kit.ShopLooks.Gem, panel.ClickGem,
            out panel.gemCover, out panel.gemMark, out panel.gemCount, out var gemReward);
        gemReward.text = ShallowayADS.GemAdd + " gem";
        return panel;
    }

    private GameObject Offer(Transform parent, string name, float x, string heading, string icon, Action onClick,
        out GameObject cover, out GameObject mark, out Text count, out Text reward)
    {
        var face = Kit.TappableImage(parent, name, Kit.ShopLooks.Card.sprite, new Vector2(x, 0), new Vector2(310, 440), onClick);
        var t = face.transform;
        Kit.Label(t, "Title", heading, new Vector2(0, 170), new Vector2(280, 48), Kit.ShopLooks.Title);
        Kit.Image(t, "Video", Kit.ShopLooks.Video, new Vector2(-40, 60), new Vector2(120, 120), preserveAspect: true);
        Kit.Image(t, "Reward Icon", icon, new Vector2(56, 30), new Vector2(90, 90), preserveAspect: true);
        reward = Kit.Label(t, "Reward", "", new Vector2(0, -60), new Vector2(280, 44), Kit.ShopLooks.Title).GetComponent<Text>();
        Kit.Label(t, "Today", "Watched today", new Vector2(0, -118), new Vector2(280, 30), Skin.Small);
        count = Kit.Label(t, "Count", "", new Vector2(0, -160), new Vector2(280, 44), Kit.ShopLooks.Title).GetComponent<Text>();
        mark = Kit.Box(t, "Ready", new Vector2(120, 190), new Vector2(68, 38), Skin.Badge);
        Kit.Label(mark.transform, "Text", "FREE", Vector2.Zero, new Vector2(62, 30), Skin.BadgeText, fontSize: 18);
        cover = Kit.Box(t, "Cover", Vector2.Zero, new Vector2(310, 440), Skin.Dim);
        return face;
    }

    public void Follow()
    {
        cash.Refresh();
        Kit.Set(coinCount, cash.countAdsText);
        Kit.Set(gemCount, cash.countAdsText2);
        Kit.Set(coinReward, cash.ads1Info);
        Kit.Show(coinMark, cash.adsNoti);
        Kit.Show(gemMark, cash.adsNoti2);
        Kit.Show(coinCover, cash.ads1filter);
        Kit.Show(gemCover, cash.ads2filter);
        FollowCard();
    }

    public const string Waiting = "The next offer is on its way. Try again in a moment!";

    public void ClickCoins()
    {
        cash.ClickAds();
        description = Service?.showing != null || ShallowayADS.RearchLimit ? cash.descriptionTxt : Waiting;
    }

    /// <summary>
    /// The gem offer. Its own text says "More gem at midnight" even before today's gem was watched; the panel
    /// says that only once it is true.
    /// </summary>
    public void ClickGem()
    {
        cash.ClickAds_gem();
        description = ShallowayADS.GemRearchLimit ? "More gem at midnight" : Service?.showing != null ? "Watch to the end for a free gem!" : Waiting;
    }

    /// <summary>The sponsor card follows the service: open while it shows one, with its art turning every few seconds.</summary>
    private void FollowCard()
    {
        var service = Service;
        bool showing = service?.showing != null;
        if (showing && card == null) card = BuildCard(service);
        else if (!showing && card != null)
        {
            Destroy(card.gameObject);
            card.gameObject.SetActive(false);
            card = null;
        }
        if (card == null) return;
        int left = (int)MathF.Ceiling(service.secondsLeft);
        Kit.Set(cardSeconds, left > 0 ? "Reward in " + left : "Reward!");
        float shown = service.cardSeconds - service.secondsLeft;
        var sprite = Resources.LoadSprite(Kit.ShopLooks.SponsorCard + Sponsors[(int)(shown / SponsorSeconds) % Sponsors.Length]);
        if (sprite != null && cardArt.sprite != sprite) cardArt.sprite = sprite;
    }

    private Popup BuildCard(SponsorAdvertService service)
    {
        var popup = Kit.Popup(screen.transform, "Sponsor Card", new Vector2(1000, 600), closeButton: false, dark: true);
        // Back skips, as the skip button does: the card never just vanishes without its result.
        popup.closesOnBack = false;
        popup.onBack = service.Skip;
        var p = popup.panel;
        var art = Kit.Image(p, "Art", Kit.ShopLooks.SponsorCard + Sponsors[0], new Vector2(0, 30), new Vector2(940, 470));
        cardArt = art.GetComponent<Image>();
        Kit.Label(p, "Sponsored", "A message from Pondora Town", new Vector2(-180, -252), new Vector2(560, 40), Skin.LightBody, TextAnchor.MiddleLeft, 28);
        cardSeconds = Kit.Label(p, "Seconds", "", new Vector2(150, -252), new Vector2(220, 40), Skin.LightBody, fontSize: 28).GetComponent<Text>();
        var skip = Kit.Button(p, "Skip", "Skip", new Vector2(380, -252), new Vector2(180, 70), service.Skip, Kit.ButtonStyle.Red, fontSize: 30);
        popup.layer.defaultSelectable = skip.GetComponent<Selectable>();
        return popup;
    }
}
