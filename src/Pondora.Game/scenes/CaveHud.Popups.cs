using Kit = UI.Ui;
using Skin = UI.Skin;

public static partial class CaveHud
{
    /// <summary>
    /// Where the popups live: rewards in a column from just under the HUD bar down to the middle of the
    /// screen, challenge announcements alone near the bottom, clear of the jetpack offer at the bottom left.
    /// </summary>
    public const float ColumnTop = CaveSceneHud.BarBottom - 10f, ColumnBottom = -80f;
    public static readonly Vector2 ChallengeAt = new(60f, -270f);
    public const float ItemPopupHeight = 110f, StoryPopupHeight = 140f;

    /// <summary>The pictures of the six story items, for the story popup and their flight from the duck.</summary>
    private static readonly string[] StoryPictures = Kit.CaveArt.StoryItems;

    private static void BuildPopups(Transform screen, CaveGUIControl gui)
    {
        var column = Kit.Group(screen, "Popups", Vector2.Zero).AddComponent<CaveHudPopupColumn>();
        // First on the canvas: the HUD's pieces, and the loot flying home to them, draw over the popups.
        column.transform.SetSiblingIndex(0);
        column.top = ColumnTop;
        column.bottom = ColumnBottom;
        gui.popupColumn = column;

        // The item popup template: copies show an icon and an amount in the column.
        var item = Kit.Group(column.transform, "ItemPopup", new Vector2(0, ColumnTop - ItemPopupHeight / 2f), new Vector2(380, ItemPopupHeight));
        Kit.Panel(item.transform, "Back", Vector2.Zero, new Vector2(380, ItemPopupHeight)).GetComponent<Image>().raycastTarget = false;
        Kit.Image(item.transform, "Icon", Kit.CaveArt.Coin, new Vector2(-130, 0), new Vector2(80, 80), preserveAspect: true);
        Kit.Label(item.transform, "Text", "", new Vector2(45, 0), new Vector2(250, 64), Kit.GoldFigure, fontSize: 48);
        Animate(item, CaveHudAnimations.ItemPopup());
        item.SetActive(false);
        gui.itemPopup = item;
        gui.setPopupWidth = SetPopupWidth;

        // The story popup names the story item found, with its picture; only the found one's picture shows.
        // It is laid out as the challenge announcements are, a title over a line, so it fits the column
        // beside a reward popup.
        var story = Kit.Group(column.transform, "StoryPopup", Vector2.Zero, new Vector2(560, StoryPopupHeight));
        Kit.Panel(story.transform, "Back", Vector2.Zero, new Vector2(560, StoryPopupHeight)).GetComponent<Image>().raycastTarget = false;
        var place = Kit.Group(story.transform, "Icon", new Vector2(-210, 0));
        Kit.Label(story.transform, "Title", "Story item!", new Vector2(50, 30), new Vector2(420, 36), Kit.AccentText, fontSize: 28);
        Kit.Label(story.transform, "Text", "", new Vector2(50, -16), new Vector2(420, 48), Skin.Body, fontSize: 34);
        for (int i = 1; i <= StoryPictures.Length; i++)
            Kit.Image(place.transform, "Icon (" + i + ")", StoryPictures[i - 1], Vector2.Zero, new Vector2(100, 100), preserveAspect: true).SetActive(false);
        Animate(story, CaveHudAnimations.StoryPopup());
        story.SetActive(false);
        gui.storyPopup = story;

        // The challenge popup: one announcement at a time pops up in its place.
        var challenge = Kit.Group(screen, Challenges.PopupTemplateName, ChallengeAt, new Vector2(680, 100));
        // Kept at its height over the bottom edge, however tall the window.
        var pin = challenge.GetComponent<RectTransform>();
        pin.anchorMin = pin.anchorMax = new Vector2(0.5f, 0f);
        pin.anchoredPosition = ChallengeAt + new Vector2(0f, Kit.Height / 2f);
        Kit.Panel(challenge.transform, "Back", Vector2.Zero, new Vector2(680, 100)).GetComponent<Image>().raycastTarget = false;
        Kit.Image(challenge.transform, "Icon", Challenges.FallbackIcon, new Vector2(-285, 0), new Vector2(76, 76), preserveAspect: true);
        Kit.Label(challenge.transform, "Title", "Challenge reached!", new Vector2(30, 24), new Vector2(560, 36), Kit.AccentText, fontSize: 26);
        Kit.Label(challenge.transform, "Text", "", new Vector2(30, -16), new Vector2(560, 40), Skin.Body, fontSize: 30);
        Animate(challenge, CaveHudAnimations.ChallengePopup());
        challenge.SetActive(false);
        Challenges.challengePopup = challenge;
    }

    /// <summary>A popup's animator plays in real time, so a popup reads the same in a slow-down as on foot.</summary>
    private static void Animate(GameObject popup, AnimatorController controller)
    {
        popup.AddComponent<CanvasGroup>();
        var animator = popup.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
    }

    /// <summary>Resizes a popup's plate and keeps its icon at the left end and its text in the room beside it.</summary>
    public static void SetPopupWidth(GameObject popup, float width)
    {
        if (popup.GetComponent<RectTransform>() is { } box) box.sizeDelta = new Vector2(width, box.sizeDelta.Y);
        if (popup.transform.Find("Back")?.gameObject.GetComponent<RectTransform>() is { } back) back.sizeDelta = new Vector2(width, back.sizeDelta.Y);
        var icon = popup.transform.Find("Icon")?.gameObject;
        if (icon != null) Kit.SetPosition(icon, new Vector2(-width / 2f + 60f, 0f));
        var text = popup.transform.Find("Text")?.gameObject;
        if (text?.GetComponent<RectTransform>() is { } t)
        {
            // From the icon's right edge to a little inside the plate's right end.
            float left = -width / 2f + 105f, right = width / 2f - 20f;
            t.sizeDelta = new Vector2(right - left, t.sizeDelta.Y);
            Kit.SetPosition(text, new Vector2((left + right) / 2f, 0f));
        }
    }

    private static void BuildContinue(CaveGUIControl gui)
    {
        // A canvas of its own over the HUD and the hit flash: the HUD keeps keyboard and pad focus out of
        // itself, while the offer is answered with them too.
        var popup = Kit.Popup(null, "Continue", new Vector2(640, 480), "Continue?", closeButton: false);
        popup.gameObject.GetComponent<Canvas>().sortingOrder = CaveSceneHud.OfferOrder;
        // The offer wants an answer: Back pauses the run over it, as it does everywhere in a run, rather than
        // closing it; its time stands still behind the pause.
        popup.layer.onBack = new EngineEvent();
        popup.layer.onBack.AddListener(gui.doPause);
        var offer = popup.gameObject;
        var panel = popup.panel;
        // A little under the middle, so its ribbon stays clear of the HUD bar it dims.
        Kit.SetPosition(panel.gameObject, new Vector2(0, -25));
        Kit.Label(panel, "Line", "Knocked out! Keep on running?", new Vector2(0, 125), new Vector2(580, 48), Skin.Body, fontSize: 32);
        gui.continueFill = Kit.ProgressBar(panel, "Fill", new Vector2(0, 65), new Vector2(500, 40));
        Kit.Image(panel, "PriceGem", Kit.CaveArt.Gem, new Vector2(-125, 5), new Vector2(60, 60), preserveAspect: true);
        var price = Kit.Label(panel, "Price", continueCheck.PricePrefix + "1", new Vector2(35, 5), new Vector2(260, 50), Kit.AccentText, fontSize: 34);

        GameObject button = null;
        button = Kit.Button(panel, "ContinueButton", "Continue", new Vector2(0, -80), new Vector2(360, 100), () =>
        {
            if (gui.cave != null && gui.cave.continueWithGem()) gui.doRevive();
        }, Kit.ButtonStyle.Green, Kit.CaveArt.Gem, 40);
        Kit.Button(panel, "EndButton", "No thanks", new Vector2(0, -170), new Vector2(260, 70), gui.doEnd, Kit.ButtonStyle.Red, null, 30);

        var check = offer.AddComponent<continueCheck>();
        check.gem = price;
        check.b_continue = button;
        check.b_text = button.transform.Find("Content/Label")?.gameObject;
        offer.SetActive(false);
        gui.continuePopup = offer;
    }
}
