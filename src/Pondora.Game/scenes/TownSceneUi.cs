/*
 * Builds the town's canvas and stores its widgets in the fields of TownShowLevel and TownButton,
 * which drive them afterwards. Build must run after the street's buildings are made, since it
 * looks up the shop badges and the house broker by name. Siblings on the canvas draw in the order
 * they are added, so the popups come after the bar, rail and buttons they have to cover. Most
 * popups go through Modal, which closes them by way of TownButton; the two house dialogs close
 * through SellHouseDialog instead.
 */
using UI;
using Kit = UI.Ui;

/// <summary>
/// The town's canvas: the counters along the top, the profile card, the round buttons on the right with their
/// badges, the tutorial's caption with its three ducks, and the popups (daily reward, leaderboard, challenges,
/// cloud prompts, the house dialogs), each hidden until its button opens it.
/// </summary>
public static class TownSceneUi
{
    /// <summary>
    /// Sunday first, the order in which System.DayOfWeek counts from 0. The daily popup uses the
    /// same index for the name and the reward, so the order must not change on its own.
    /// </summary>
    public static readonly string[] DayNames = { "Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat" };

    /// <summary>
    /// Fills both components in one pass. They sit on the camera object and must already be added,
    /// as their methods are bound here as click handlers.
    /// </summary>
    public static void Build(TownShowLevel show, TownButton town)
    {
        var screen = Kit.Screen("Town UI");
        var bar = Kit.Group(screen.transform, "Top Bar", Vector2.Zero);
        show.coinText = Kit.Counter(bar.transform, "Coin", Kit.CaveArt.Coin, new Vector2(120, 312), 220).label;
        show.gemText = Kit.Counter(bar.transform, "Gem", Kit.CaveArt.Gem, new Vector2(350, 312), 190).label;
        show.levelText = Kit.Counter(bar.transform, "Level", Kit.TownArt.Level, new Vector2(-110, 312), 150).label;
        show.iqText = Kit.Counter(bar.transform, "IQ", Kit.TownArt.IQ, new Vector2(-280, 312), 150).label;
        Kit.SetText(show.iqText, "0");
        ProfileCard(screen.transform, town);

        // The shared centre line of the settings button, the rail and the side buttons. The side
        // buttons step down by 135: 185, 50, -85, -220.
        float x = 570;
        var settings = Kit.IconButton(screen.transform, "Settings", Skin.Icons.Settings, new Vector2(x, 312), 80f, town.settingClick);
        // The side buttons stand on a rail of their own, so they never read as part of a building's sign.
        Kit.Panel(screen.transform, "Side Rail", new Vector2(x, -22), new Vector2(124, 560), dark: true);
        var daily = Kit.TownButton(screen.transform, "B Daily", Kit.TownArt.Calendar, "Daily", new Vector2(x, 185), town.DiaryClick, Kit.ButtonStyle.Green);
        town.diaryWarn = Kit.NewsBadge(daily.transform, "Daily Warn", new Vector2(34, 34));
        var chall = Kit.TownButton(screen.transform, "B Challenge", Kit.TownArt.Challenge, "Tasks", new Vector2(x, 50), town.ChallengeClick);
        town.warnchall = Kit.NewsBadge(chall.transform, "Challenge Warn", new Vector2(34, 34));
        var title = Kit.TownButton(screen.transform, "B Title", Kit.TownArt.Title, "Titles", new Vector2(x, -85), town.OpenTitle);
        town.warntitle = Kit.NewsBadge(title.transform, "Title Warn", new Vector2(34, 34));
        // Two cloud buttons share one place and one handler: this plain one, and a red one with a
        // badge for when there is something to tell. Both are kept in fields so that one can be
        // shown in place of the other.
        town.cloudButton = Kit.TownButton(screen.transform, "B Cloud", Kit.TownArt.Cloud, "Cloud", new Vector2(x, -220), town.Cloud_notiClick);
        town.cloudNoti = Kit.TownButton(screen.transform, "B Cloud_noti", Kit.TownArt.Cloud, "Cloud", new Vector2(x, -220), town.Cloud_notiClick, Kit.ButtonStyle.Red);
        // This badge needs no field of its own, as it appears and disappears with the red button
        // it hangs on.
        Kit.NewsBadge(town.cloudNoti.transform, "Cloud Warn", new Vector2(34, 34));
        // The keys sit on a dark strip at the foot of the screen, so they read over the pavement and the ducks
        // walking by, and stay below the tutorial's caption. The strip lets taps through to the street.
        var keys = Kit.Box(screen.transform, "Keys Hint Strip", new Vector2(-318, -340), new Vector2(600, 34), Skin.DarkPanel);
        keys.GetComponent<Image>().raycastTarget = false;
        Kit.Label(keys.transform, "Keys Hint", "A / D scroll    Q / E pick a building    Space go in", Vector2.Zero, new Vector2(580, 30), Skin.BadgeText, fontSize: 20);

        Tutorial(screen.transform, show);
        town.popupDiary = DailyPopup(screen.transform, town);
        // Modal also needs town, so the lambda adds it and leaves the four-argument shape that
        // TownOnlinePopups expects.
        town.popupLeaderBoard = TownOnlinePopups.Leaderboard(screen.transform, town, (p, n, size, title) => Modal(p, n, size, title, town));
        town.popupChallenge = ChallengePopup(screen.transform, town);
        TownOnlinePopups.Cloud(screen.transform, town, (p, n, size, title) => Modal(p, n, size, title, town));
        HousePopups(screen.transform, town);
        screen.AddComponent<TownKeys>();
        // GameObject.Find follows the path from the building to its child and sees active objects
        // only, so the buildings must be in the scene with their badges active. A renamed building
        // would leave the field null without an error here.
        town.notiShop = GameObject.Find("Building Cash Shop/noti");
        town.notiGadget = GameObject.Find("Building Gadget/noti");
    }

    private static void ProfileCard(Transform parent, TownButton town)
    {
        var card = Kit.Panel(parent, "Profile Card", new Vector2(-490, 270), new Vector2(280, 160));
        town.duckname = Kit.Label(card.transform, "Duck Name", "", new Vector2(0, 44), new Vector2(250, 40), Skin.Body, fontSize: 30);
        // The field is called playtime, but the label is the card's title line, in the accent look
        // that titles also have in the board and challenge rows.
        town.playtime = Kit.Label(card.transform, "Title", "", new Vector2(0, 6), new Vector2(250, 32), Kit.AccentText, fontSize: 24);
        Kit.Label(card.transform, "Best Caption", "Best", new Vector2(-70, -40), new Vector2(100, 30), Skin.Small);
        town.best = Kit.Label(card.transform, "Best", "0 m", new Vector2(40, -40), new Vector2(150, 34), Skin.Body, TextAnchor.MiddleLeft, 28);
        town.coin = Kit.Group(card.transform, "Coin", Vector2.Zero);
    }

    private static void Tutorial(Transform parent, TownShowLevel show)
    {
        // Spans -320 to -150 in height, which leaves 3 units above the keys strip, whose top is at
        // -323. Moving or enlarging either one can make them overlap.
        var pop = Kit.Panel(parent, "Tutorial Popup", new Vector2(0, -235), new Vector2(900, 170));
        show.tutpopup = pop;
        // The caption says "Tap to continue", so a tap on it reaches the street underneath, which moves the tour on.
        pop.GetComponent<Image>().raycastTarget = false;
        show.tuttext = Kit.Label(pop.transform, "Caption", "", new Vector2(90, 0), new Vector2(660, 140), Skin.Body, fontSize: 30, wrap: true);
        var colours = new[] { DuckFigure.DefaultBody, Color.FromHex("#FF9FD2"), Color.FromHex("#8ED1FC") };
        // The three ducks stand on the same spot, left of the caption, and all start hidden, so
        // one can be shown at a time. The tutduck array is not created here and needs room for
        // three.
        for (int i = 0; i < 3; i++)
        {
            var looks = new Data.sourceDucktData { hair = 1 + i, eye = 1, bodycolor = colours[i], texture = DuckFigure.DefaultPattern, texturecolor = DuckFigure.DefaultPatternColor };
            show.tutduck[i] = DuckFigure.Build(pop.transform, "Tutorial Duck " + i, new Vector2(-340, 10), 0.5f, looks: looks);
            show.tutduck[i].SetActive(false);
        }
        Kit.Label(pop.transform, "Tap Hint", "Tap to continue", new Vector2(300, -62), new Vector2(260, 30), Skin.Small, fontSize: 22);
        pop.SetActive(false);
    }

    /// <summary>
    /// Makes a hidden popup whose closing is reported to town.popupBack with the popup's own
    /// object.
    /// </summary>
    private static Popup Modal(Transform parent, string name, Vector2 size, string title, TownButton town)
    {
        // Declared first because the close lambda refers to the popup it is being passed to. The
        // lambda captures the variable, not its null value, and by the time it runs the popup has
        // been assigned.
        Popup popup = null;
        popup = Kit.Popup(parent, name, size, title, onClose: () => town.popupBack(popup.gameObject));
        popup.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Lays out the week as seven cells from left to right. The cells and the highlight are kept on
    /// town, so the current day can be marked later.
    /// </summary>
    private static GameObject DailyPopup(Transform parent, TownButton town)
    {
        var popup = Modal(parent, "popupDiary", new Vector2(1000, 500), "Daily Reward", town);
        var p = popup.panel;
        Kit.Label(p, "Line", "Come back every day for a new reward!", new Vector2(0, 150), new Vector2(860, 44), Skin.Body);
        town.rewardContainers = new GameObject[7];
        // Starts on the first cell. At 128 wide it reaches 64 from the centre, while the next cell
        // begins at 126 - 56 = 70, so it never touches a neighbour.
        town.diaryHilight = Kit.Box(p, "Today", new Vector2(-378, 10), new Vector2(128, 190), Skin.FocusRing);
        for (int i = 0; i < 7; i++)
        {
            // Gems win over coins: if a day gives any gems, the cell turns dark and shows only the
            // gem icon and amount. Otherwise it shows the coins with group separators, such as
            // 1,500 for 1500 in an English culture.
            var (coins, gems) = DailyReward.RewardFor(i);
            // Cell centres run from -378 for i = 0 through 0 for i = 3 to 378 for i = 6. At 112
            // wide, the cells have gaps of 14.
            var cell = Kit.Panel(p, "Reward Container (" + i + ")", new Vector2(-378 + i * 126, 10), new Vector2(112, 170), dark: gems > 0);
            Kit.Label(cell.transform, "Day", DayNames[i], new Vector2(0, 58), new Vector2(100, 34), gems > 0 ? Skin.LightBody : Skin.Body, fontSize: 26);
            Kit.Image(cell.transform, "Icon", gems > 0 ? Kit.CaveArt.Gem : Kit.CaveArt.Coin, new Vector2(0, 2), new Vector2(64, 64), true);
            Kit.Label(cell.transform, "Amount", gems > 0 ? gems.ToString() : coins.ToString("N0"), new Vector2(0, -54), new Vector2(104, 32), Kit.GoldFigure, fontSize: 24);
            town.rewardContainers[i] = cell;
        }
        // The highlight was made before the cells and would be drawn beneath them; moving it last
        // puts it on top.
        town.diaryHilight.transform.SetAsLastSibling();
        town.diaryGetButton = Kit.Button(p, "Get", "Collect", new Vector2(0, -170), new Vector2(300, 90), town.GetDiaryClick, Kit.ButtonStyle.Green, Kit.CaveArt.Gift);
        return popup.gameObject;
    }

    private static GameObject ChallengePopup(Transform parent, TownButton town)
    {
        var popup = Modal(parent, "popupChallenge", new Vector2(1000, 600), "Challenges", town);
        town.challengeList = Kit.ScrollList(popup.panel, "List", new Vector2(0, -20), new Vector2(920, 480), spacing: 10);
        // Only the row factory is handed over; the list stays empty until rows are made with it.
        town.masterchall = ChallengeRow;
        return popup.gameObject;
    }

    /// <summary>One challenge row: icon, description, title reward, coin reward, progress bar and the claim button.</summary>
    public static DisplayAchievement ChallengeRow(Transform list)
    {
        var row = Kit.Box(list, "Challenge Row", Vector2.Zero, new Vector2(880, 120), Skin.ListRow);
        // Must match the box height above. With a spacing of 10, three rows take 380 of the list's
        // 480, so the rest is reached by scrolling.
        row.AddComponent<LayoutElement>().preferredHeight = 120;
        // Added before the widgets because they are stored on it and the claim button binds its
        // Done method.
        var a = row.AddComponent<DisplayAchievement>();
        // Columns on a row from -440 to 440: icon -422 to -338, texts and bar -330 to 120, coin
        // icon 136 to 180, amount 186 to 294, claim button 302 to 438. Widening one means moving
        // its neighbours.
        a.icon = Kit.Image(row.transform, "Icon", Kit.TownArt.Challenge, new Vector2(-380, 0), new Vector2(84, 84), true);
        // Left to right: the texts and bar, the coin reward, and the claim button, each in its own column.
        a.desc = Kit.Label(row.transform, "Desc", "", new Vector2(-105, 26), new Vector2(450, 44), Skin.Body, TextAnchor.MiddleLeft, 28);
        a.title = Kit.Label(row.transform, "Title", "", new Vector2(-105, -10), new Vector2(450, 30), Kit.AccentText, TextAnchor.MiddleLeft, 22);
        a.gage = Kit.ProgressBar(row.transform, "Gage", new Vector2(-105, -40), new Vector2(450, 26));
        Kit.Image(row.transform, "Coin Icon", Kit.CaveArt.Coin, new Vector2(158, 0), new Vector2(44, 44), true);
        a.coin = Kit.Label(row.transform, "Coin", "", new Vector2(240, 0), new Vector2(108, 40), Skin.Body, TextAnchor.MiddleLeft, 26);
        a.done = Kit.Button(row.transform, "Claim", "Claim", new Vector2(370, 0), new Vector2(136, 76), a.Done, Kit.ButtonStyle.Green, fontSize: 28);
        return a;
    }

    /// <summary>
    /// Builds the offer and the confirmation, then gives the same two objects to the seller, to
    /// town and to the broker's building.
    /// </summary>
    private static void HousePopups(Transform parent, TownButton town)
    {
        // Created first, since both popups and their buttons bind its methods. The popups skip
        // Modal so that closing calls seller.close, and therefore have to be hidden by hand.
        var seller = new GameObject("House Seller").AddComponent<SellHouseDialog>();
        var sale = Kit.Popup(parent, "House Sale", new Vector2(820, 460), "A Home of Your Own", onClose: seller.close);
        sale.gameObject.SetActive(false);
        Kit.Label(sale.panel, "Line", "A cosy house with a garden at the end of the street. Decorate it just the way you like!",
            new Vector2(0, 70), new Vector2(720, 130), Skin.Body, wrap: true);
        Kit.Image(sale.panel, "Gem", Kit.CaveArt.Gem, new Vector2(-60, -40), new Vector2(64, 64), true);
        // The price is read once, when the popup is built; a later change to housecoin would not
        // reach this label.
        Kit.Label(sale.panel, "Price", SellHouseDialog.housecoin.ToString(), new Vector2(30, -40), new Vector2(120, 60), Kit.GoldFigure, TextAnchor.MiddleLeft);
        var buy = Kit.Button(sale.panel, "Buy", "Buy", new Vector2(0, -150), new Vector2(280, 90), seller.BuyHouse, Kit.ButtonStyle.Green, Kit.CaveArt.Gem);

        var sold = Kit.Popup(parent, "House Sold", new Vector2(760, 400), "Your House", onClose: seller.close);
        sold.gameObject.SetActive(false);
        Kit.Label(sold.panel, "Line", "The house is yours! Visit it at the left end of the street.", new Vector2(0, 50), new Vector2(660, 120), Skin.Body, wrap: true);
        var go = Kit.Button(sold.panel, "Go Home", "Go Home", new Vector2(0, -120), new Vector2(320, 90), seller.goHouse, Kit.ButtonStyle.Green, Skin.Icons.Home);

        // All holders must point to the same objects, or one would open a popup that another
        // cannot close.
        seller.sale = town.housesell = sale.gameObject;
        seller.sold = town.housesold = sold.gameObject;
        var broker = GameObject.Find(TownStreet.Broker)?.GetComponent<ScrollTown>();
        // With no broker on the street, or one lacking ScrollTown, this step is skipped and the
        // dialogs can still be reached through town and the seller.
        if (broker != null)
        {
            broker.housesell = sale.gameObject;
            broker.housesold = sold.gameObject;
            broker.buttonbuy = buy;
            broker.buttonhouse = go;
        }
    }
}
