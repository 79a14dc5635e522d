/*
 * Builds the leaderboard and cloud popups and hands their widgets to TownButton, whose handlers
 * fill, show and hide them later. The caller passes in a modal function that makes a titled popup;
 * only the connecting notice is made without it. Views that replace one another, such as the two
 * boards or the signed-out and signed-in cards, lie on the same spot in one panel and are switched
 * through the fields kept on TownButton. Row and RowTexts give the board rows and the player's own
 * row the same columns.
 */
using UI;
using Kit = UI.Ui;

/// <summary>
/// The town's online popups: the leaderboard (the top 100 with the player's own row under it, the friends'
/// board with an add-a-friend field, and the prompt to connect when there is no account), and the cloud
/// popups (the warning with its connect button or, once connected, the account's card; the connecting and
/// the failure popups). The social login and the cloud connect they drive stand on "FaceBookConnector".
/// </summary>
public static class TownOnlinePopups
{
    /// <summary>
    /// Shared by a row's box, its LayoutElement and its frame, so the three change together.
    /// </summary>
    public const float RowHeight = 60f;

    /// <summary>
    /// Returns the popup's object, while the tabs, lists and fields go straight into town. The
    /// click lambdas read town only on the tap, so they may rely on things set after this method
    /// returns.
    /// </summary>
    public static GameObject Leaderboard(Transform parent, TownButton town, Func<Transform, string, Vector2, string, Popup> modal)
    {
        var popup = modal(parent, "popupLeaderBoard", new Vector2(900, 600), "Leaderboard");
        var p = popup.panel;
        town.LeaderbodyConnect = Kit.Group(p, "LeaderbodyConnect", Vector2.Zero);
        var c = town.LeaderbodyConnect.transform;
        // The starting state is the top board: its tab is built green, the friends' tab blue, and
        // the friends' group is switched off further down.
        town.topTab = Kit.Button(c, "Tab Top", "Top 100", new Vector2(-150, 212), new Vector2(260, 68), () => town.ShowBoard(true), Kit.ButtonStyle.Green, fontSize: 28);
        town.friendsTab = Kit.Button(c, "Tab Friends", "Friends", new Vector2(150, 212), new Vector2(260, 68), () => town.ShowBoard(false), Kit.ButtonStyle.Blue, fontSize: 28);

        town.boardTop = Kit.Group(c, "Top", Vector2.Zero);
        town.boardList = Kit.ScrollList(town.boardTop.transform, "Board", new Vector2(0, 36), new Vector2(820, 300), spacing: 6, padding: 8);
        // A factory, not a row: it is called later with the list as parent, so no board rows are
        // made here.
        town.scorerBoard = list => Row(list, "scorerBoard");
        // The player's own row stands outside the scroll list, so it stays in view while the list
        // moves.
        town.myscore = Kit.Panel(town.boardTop.transform, "My Score", new Vector2(0, -200), new Vector2(820, 84), dark: true);
        RowTexts(town.myscore.transform, Kit.HudFigure, Skin.LightBody, Kit.GoldFigure);
        // Finds the label by the name RowTexts gave it. If the two names drift apart, Find returns
        // null and this line throws.
        Kit.SetText(town.myscore.transform.Find("Text PlayerRank").gameObject, TownButton.NoRank);

        town.boardFriends = Kit.Group(c, "Friends", Vector2.Zero);
        var f = town.boardFriends.transform;
        town.friendsList = Kit.ScrollList(f, "Board", new Vector2(0, 50), new Vector2(820, 270), spacing: 6, padding: 8);
        town.friendsLine = Kit.Label(f, "Line", "", new Vector2(0, -118), new Vector2(820, 36), Skin.Small, fontSize: 24);
        town.friendField = Kit.NameField(f, "Friend Number", "Friend's account number", "Account number", new Vector2(-120, -210), new Vector2(540, 84), 30, 20);
        Kit.Button(f, "Add Friend", "Add", new Vector2(295, -210), new Vector2(190, 80), town.AddFriendClick, Kit.ButtonStyle.Green, fontSize: 32);
        town.boardFriends.SetActive(false);

        // The prompt is a sibling of the boards' group in the same panel and is built active like
        // it, so choosing between them is left to the users of these two fields.
        town.LeaderbodyDisConnect = Kit.Group(p, "LeaderbodyDisConnect", Vector2.Zero);
        var d = town.LeaderbodyDisConnect.transform;
        Kit.Image(d, "Icon", Kit.TownArt.Leaderboard, new Vector2(0, 110), new Vector2(130, 130), true);
        Kit.Label(d, "Line", "Connect an account to see the best ducks of Pondora and where you stand among them.",
            new Vector2(0, -10), new Vector2(760, 110), Skin.Body, wrap: true);
        Kit.Button(d, "Connect", "Connect", new Vector2(0, -170), new Vector2(320, 90), () => town.connectClick(popup.gameObject), Kit.ButtonStyle.Blue);
        return popup.gameObject;
    }

    /// <summary>One board row: rank, name, title and score, and the frame that marks the player's own.</summary>
    public static GameObject Row(Transform list, string name)
    {
        var row = Kit.Box(list, name, Vector2.Zero, new Vector2(800, RowHeight), Skin.ListRow);
        // Gives the list's layout the row's height, which it cannot take from the box's own size.
        row.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        RowTexts(row.transform, Skin.Body, Kit.AccentText, Skin.Body);
        // The frame is 812 by 70 on a row of 800 by 60, so it sticks out 5 above and below. The
        // boards space rows by 6, which leaves 1 unit before the next row.
        var mine = Kit.Box(row.transform, "me", Vector2.Zero, new Vector2(812, RowHeight + 10), Skin.FocusRing);
        mine.GetComponent<Image>().sprite = Kit.SlimFrame();
        mine.SetActive(false);
        return row;
    }

    /// <summary>
    /// The object names are a contract: code that fills a row looks its texts up by them. Positions
    /// count from the row's centre, so the rank, at -345 and 90 wide, spans -390 to -300 and the
    /// name starts at -285.
    /// </summary>
    private static void RowTexts(Transform row, Skin.TextLook figures, Skin.TextLook title, Skin.TextLook score)
    {
        Kit.Label(row, "Text PlayerRank", "", new Vector2(-345, 0), new Vector2(90, 50), figures, fontSize: 30);
        Kit.Label(row, "Text PlayerName", "", new Vector2(-120, 0), new Vector2(330, 50), figures, TextAnchor.MiddleLeft, 30);
        Kit.Label(row, "Text Title", "", new Vector2(140, 0), new Vector2(200, 50), title, TextAnchor.MiddleLeft, 22);
        Kit.Label(row, "Text ScoreNumber", "", new Vector2(300, 0), new Vector2(150, 50), score, TextAnchor.MiddleRight, 30);
    }

    public static void Cloud(Transform parent, TownButton town, Func<Transform, string, Vector2, string, Popup> modal)
    {
        // The connector must exist before the popup below, because the connect button is stored on
        // it. Both components share one object, and MFB links the second to the first.
        var connector = new GameObject("FaceBookConnector");
        town.FacebookReporter = connector.AddComponent<VUKFacebook>();
        town.FaceBookConnector = connector.AddComponent<ConnectWithServer>();
        town.FaceBookConnector.MFB = town.FacebookReporter;

        var warn = modal(parent, "popupCloudWarn", new Vector2(820, 460), "Cloud Save");
        town.cloudOffline = Kit.Group(warn.panel, "Offline", Vector2.Zero);
        var off = town.cloudOffline.transform;
        Kit.Label(off, "Line", "Your duck is only saved on this computer. Connect an account to keep it safe in the cloud.",
            new Vector2(0, 40), new Vector2(720, 150), Skin.Body, wrap: true);
        town.FaceBookConnector.Facebook_Button = Kit.Button(off, "Connect", "Connect", new Vector2(0, -130), new Vector2(320, 90),
            () => town.connectClick(warn.gameObject), Kit.ButtonStyle.Blue);

        // Lies over the offline group and is switched off at the end, so the popup starts in its
        // signed-out state with the account texts empty.
        town.cloudOnline = Kit.Group(warn.panel, "Online", Vector2.Zero);
        var on = town.cloudOnline.transform;
        Kit.Label(on, "Caption", "Signed in as", new Vector2(0, 125), new Vector2(720, 36), Skin.Small, fontSize: 26);
        town.cloudAccount = Kit.Label(on, "Account", "", new Vector2(0, 80), new Vector2(740, 48), Kit.AccentText, fontSize: 32);
        town.cloudLine = Kit.Label(on, "Line", "", new Vector2(0, -5), new Vector2(720, 100), Skin.Body, wrap: true);
        Kit.Button(on, "Save Now", "Save Now", new Vector2(-175, -135), new Vector2(320, 88), town.CloudUploadClick, Kit.ButtonStyle.Green, fontSize: 34);
        Kit.Button(on, "Get Cloud Save", "Get Cloud Save", new Vector2(175, -135), new Vector2(320, 88), town.CloudFetchClick, Kit.ButtonStyle.Blue, fontSize: 30);
        town.cloudOnline.SetActive(false);
        town.popupCloudWarn = warn.gameObject;

        // Made with Kit.Popup directly, as the player must not dismiss it: it has no close button
        // and ignores back. Only code that holds popupCloudConnect can take it away, so each way a
        // connection attempt ends has to hide it.
        var connecting = Kit.Popup(parent, "popupCloudConnect", new Vector2(600, 260), "Connecting", closeButton: false);
        Kit.Label(connecting.panel, "Line", "Connecting...", new Vector2(0, -10), new Vector2(500, 60), Skin.Body);
        connecting.closesOnBack = false;
        connecting.gameObject.SetActive(false);
        town.popupCloudConnect = connecting.gameObject;

        var fail = modal(parent, "popupCloudConnectFail", new Vector2(760, 380), "Not Connected");
        Kit.Label(fail.panel, "Line", "Could not connect to your Pondora account. Check your connection and try again later.",
            new Vector2(0, 20), new Vector2(660, 150), Skin.Body, wrap: true);
        Kit.Button(fail.panel, "OK", "OK", new Vector2(0, -120), new Vector2(240, 86), fail.Close, Kit.ButtonStyle.Green);
        town.popupCloudConnectFail = fail.gameObject;
    }
}
