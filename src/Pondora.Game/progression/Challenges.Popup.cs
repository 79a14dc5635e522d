public static partial class Challenges
{
    /// <summary>How long one "reached" popup stays on screen, and the pause between two popups.</summary>
    public const float PopupShowTime = 5f, PopupGap = 2f;
    /// <summary>The scene object the popups are copied from when no template was handed over.</summary>
    public const string PopupTemplateName = "ChallengePopup";
    /// <summary>The picture a challenge without its own icon shows.</summary>
    public const string FallbackIcon = "ui/icon_trophy";

    /// <summary>
    /// The cave scene's challenge popup, kept inactive; each announcement is a copy of it with a child
    /// "Text" and a child "Icon". The HUD hands it over when it is built.
    /// </summary>
    public static GameObject challengePopup;

    /// <summary>
    /// Takes the challenge whose popup is due: the most recently reached one first. 0 when none waits.
    /// </summary>
    public static int NextPopup() => popupwillshow.Count == 0 ? 0 : popupwillshow.Pop();

    /// <summary>
    /// Announces reached challenges one at a time for as long as the scene lives, the most recently
    /// reached first: each stays for five seconds and the next follows two seconds after it has gone.
    /// The times are real time, so an announcement reads the same during a jetpack flight as on foot.
    /// While the host screen keeps popups back (the continue offer, the pause) nothing is announced;
    /// one that was showing goes back on the stack and is announced in full afterwards.
    /// </summary>
    public static IEnumerator<Wait> showPopupStep()
    {
        while (true)
        {
            yield return Wait.Until(PopupsMayShow);
            int id = NextPopup();
            if (id > 0)
            {
                var popup = ShowPopup(id);
                float shown = 0f;
                while (popup != null && shown < PopupShowTime)
                {
                    yield return Wait.NextFrame;
                    shown += Time.unscaledDeltaTime;
                    if (PopupsMayShow()) continue;
                    popupwillshow.Add(id);
                    break;
                }
                if (popup != null) PutAway(popup);
            }
            yield return Wait.Realtime(PopupGap);
        }
    }

    /// <summary>Whether the screen holding the popup template lets an announcement show now.</summary>
    public static bool PopupsMayShow()
    {
        var template = challengePopup;
        if (template == null) return true;
        var gate = template.transform.parent?.gameObject.GetComponentInParent<IChallengePopupGate>();
        return gate == null || gate.popupsMayShow;
    }

    /// <summary>
    /// One announcement: a copy of the template under its parent, at its place and scale. The caller
    /// removes it; <see cref="showPopupStep"/> does so after <see cref="PopupShowTime"/>.
    /// </summary>
    public static GameObject ShowPopup(int id)
    {
        var template = challengePopup;
        if (template == null) template = challengePopup = GameObject.Find(PopupTemplateName);
        if (template == null)
        {
            Log.Warn("challenge popup: no template in this scene, challenge " + id + " is not announced");
            return null;
        }
        // One announcement shows at a time: the copy the last one used is shown again when it waits beside the template.
        var spare = template.GetComponent<Spare>();
        var copy = spare != null && spare.kept && !spare.kept.IsDestroyPending ? spare.kept : null;
        if (copy != null) spare.kept = null;
        else copy = GameObject.Instantiate(template, template.transform.parent);
        copy.transform.localPosition = template.transform.localPosition;
        copy.transform.localScale = template.transform.localScale;
        var text = copy.transform.Find("Text")?.gameObject;
        if (text != null) CaveView.SetText(text, FormattedDesc(id));
        var icon = copy.transform.Find("Icon")?.gameObject;
        if (icon != null)
        {
            string path = challenge.TryGetValue(id, out var c) && c.ID == id ? c.iconPath : IconPath + id;
            CaveView.SetSprite(icon, Resources.LoadSprite(path) ?? Resources.LoadSprite(FallbackIcon));
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Readies what announcing each challenge that can be reached now takes (its text with the goal, its icon, looked
    /// for once among the pictures), so that an announcement during a run reads no file and writes no text.
    /// </summary>
    public static void PrepareAnnouncements()
    {
        EnsureCatalogue();
        foreach (int id in groupActive.Values)
        {
            if (!challenge.TryGetValue(id, out var c)) continue;
            _ = c.FormattedDesc;
            Resources.LoadSprite(c.iconPath);
        }
        Resources.LoadSprite(FallbackIcon);
    }

    /// <summary>Takes an announcement off the screen, keeping the copy for the next one.</summary>
    internal static void PutAway(GameObject popup)
    {
        popup.SetActive(false);
        var template = challengePopup;
        if (template == null || popup.transform.parent != template.transform.parent)
        {
            GameObject.Destroy(popup);
            return;
        }
        var spare = template.GetComponent<Spare>() ?? template.AddComponent<Spare>();
        if (spare.kept && spare.kept != popup) GameObject.Destroy(spare.kept);
        spare.kept = popup;
    }

    /// <summary>On the popup template: the copy that showed last, switched off until the next announcement.</summary>
    public sealed class Spare : Component
    {
        public GameObject kept;
    }
}
