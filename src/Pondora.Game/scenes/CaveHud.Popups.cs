public static partial class CaveHud
{
    public const float PopupY = 150f, ChallengeY = -250f;

    /// <summary>The pictures of the six story items, for the story popup and their flight from the duck.</summary>
    private static readonly string[] StoryPictures = { "ui/icon_egg", "ui/icon_heart", "ui/icon_gift", "ui/icon_star", "ui/icon_trophy", "ui/icon_title" };

    private static void BuildPopups(Transform screen, CaveGUIControl gui)
    {
        // The item popup template: copies rise from here with an icon and a text.
        var item = Ui.Group(screen, "ItemPopup", new Vector2(0, PopupY));
        Ui.Panel(item.transform, "Back", Vector2.Zero, new Vector2(380, 110));
        Ui.Image(item.transform, "Icon", "ui/icon_coin", new Vector2(-120, 0), new Vector2(80, 80));
        Ui.Label(item.transform, "Text", "", new Vector2(40, 0), new Vector2(240, 64), 48f, Ui.Gold, outline: true);
        item.AddComponent<Animator>().runtimeAnimatorController = CaveHudAnimations.ItemPopup(PopupY * Ui.Unit);
        item.GetComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
        item.SetActive(false);
        gui.itemPopup = item;
        gui.setPopupWidth = SetPopupWidth;

        // The story popup names the story item found, with its picture.
        var story = Ui.Group(screen, "StoryPopup", new Vector2(0, 40));
        Ui.Panel(story.transform, "Back", Vector2.Zero, new Vector2(520, 170));
        Ui.Banner(story.transform, "Banner", "Story item!", new Vector2(0, 88), 360, blue: true);
        Ui.Group(story.transform, "Icon", new Vector2(-170, -10));
        Ui.Label(story.transform, "Text", "", new Vector2(60, -10), new Vector2(340, 60), 36f, Ui.Ink);
        for (int i = 1; i <= StoryPictures.Length; i++)
            Ui.Image(story.transform, "Icon (" + i + ")", StoryPictures[i - 1], new Vector2(-5000, -5000), new Vector2(110, 110));
        story.AddComponent<Animator>().runtimeAnimatorController = CaveHudAnimations.StoryPopup();
        story.GetComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
        story.SetActive(false);
        gui.storyPopup = story;

        // The challenge popup: announcements slide up from the bottom.
        var challenge = Ui.Group(screen, Challenges.PopupTemplateName, new Vector2(0, ChallengeY));
        Ui.Panel(challenge.transform, "Back", Vector2.Zero, new Vector2(680, 100));
        Ui.Image(challenge.transform, "Icon", Challenges.FallbackIcon, new Vector2(-285, 0), new Vector2(76, 76));
        Ui.Label(challenge.transform, "Title", "Challenge reached!", new Vector2(30, 24), new Vector2(560, 36), 26f, Ui.Purple);
        Ui.Label(challenge.transform, "Text", "", new Vector2(30, -16), new Vector2(560, 40), 30f, Ui.Ink);
        challenge.AddComponent<Animator>().runtimeAnimatorController = CaveHudAnimations.ChallengePopup(ChallengeY * Ui.Unit);
        challenge.GetComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
        challenge.SetActive(false);
        Challenges.challengePopup = challenge;
    }

    /// <summary>Resizes a popup's plate and keeps its icon at the left end and its text beside it.</summary>
    public static void SetPopupWidth(GameObject popup, float width)
    {
        var back = popup.transform.Find("Back")?.GetComponent<SpriteRenderer>();
        if (back != null) back.size = new Vector2(width * Ui.Unit, back.size.Y);
        var icon = popup.transform.Find("Icon");
        if (icon != null) icon.localPosition = new Vector3((-width / 2f + 60f) * Ui.Unit, 0f, 0f);
        var text = popup.transform.Find("Text");
        if (text != null) text.localPosition = new Vector3(40f * Ui.Unit, 0f, 0f);
    }

    private static void BuildContinue(Transform screen, CaveGUIControl gui)
    {
        var offer = Ui.Group(screen, "Continue", Vector2.Zero);
        Ui.BlockTaps(Ui.FullScreen(offer.transform, "Dim", Ui.Dim));
        Ui.BlockTaps(Ui.Panel(offer.transform, "Panel", new Vector2(0, -25), new Vector2(640, 480)), new Vector2(640, 480));
        Ui.Banner(offer.transform, "Banner", "Continue?", new Vector2(0, 195), 440);
        Ui.Label(offer.transform, "Line", "Knocked out! Keep on running?", new Vector2(0, 105), new Vector2(580, 48), 32f, Ui.Ink);
        gui.continueFill = Ui.ProgressBar(offer.transform, "Fill", new Vector2(0, 45), new Vector2(500, 40));
        Ui.Image(offer.transform, "PriceGem", "ui/icon_gem", new Vector2(-125, -20), new Vector2(60, 60));
        var price = Ui.Label(offer.transform, "Price", continueCheck.PricePrefix + "1", new Vector2(35, -20), new Vector2(260, 50), 34f, Ui.Purple);

        GameObject button = null;
        button = Ui.Button(offer.transform, "ContinueButton", "Continue", new Vector2(0, -105), new Vector2(360, 100), () =>
        {
            if (gui.cave != null && gui.cave.continueWithGem()) gui.doRevive();
        }, Ui.ButtonStyle.Green, "ui/icon_gem", 40f);
        Ui.Button(offer.transform, "EndButton", "No thanks", new Vector2(0, -190), new Vector2(260, 70), gui.doEnd, Ui.ButtonStyle.Red, null, 30f);

        var check = offer.AddComponent<continueCheck>();
        check.gem = price;
        check.b_continue = button;
        check.b_text = button.transform.Find("Content/Label")?.gameObject;
        check.faceOn = Resources.LoadSprite("ui/button_green");
        check.faceOff = Resources.LoadSprite("ui/button_disabled");
        offer.SetActive(false);
        gui.continuePopup = offer;
    }
}
