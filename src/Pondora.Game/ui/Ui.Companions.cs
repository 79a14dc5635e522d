namespace UI;

public static partial class Ui
{
    /// <summary>The skill buttons' pictures: the disc the cooldown pie is cut from, and the ready ring.</summary>
    public const string GaugeDisc = "cave/companions/gauge_disc", ReadyRing = "cave/companions/ready_ring";

    /// <summary>The pieces of a run's companion button: the button, its radial cooldown gauge and its ready mark.</summary>
    public readonly record struct SkillButtonParts(GameObject button, Image gauge, GameObject ready, GameObject count);

    /// <summary>
    /// A round HUD button for a companion's skill (the pet, the slingshot): the companion's picture on the face,
    /// a dark pie over it that empties as the cooldown runs out, a gold ring once the skill is ready and, when
    /// <paramref name="withCount"/> is set, a small badge for the shots left.
    /// </summary>
    public static SkillButtonParts SkillButton(Transform parent, string name, string icon, Vector2 position, float size, Action onClick,
        bool withCount = false)
    {
        var button = IconButton(parent, name, icon, position, size, onClick, ButtonStyle.Blue);
        var face = button.transform.Find("Content");
        var iconPiece = face.Find("Icon")?.GetComponent<RectTransform>();
        if (iconPiece != null) iconPiece.sizeDelta = new Vector2(size * 0.78f, size * 0.78f);

        // The pie covers what is still to wait: it is drawn full and shrinks as the gauge fills.
        var shade = Image(face, "Cooldown", GaugeDisc, Vector2.Zero, new Vector2(size * 0.8f, size * 0.8f));
        var shadeImage = shade.GetComponent<Image>();
        shadeImage.color = Skin.Ink.WithAlpha(0.55f);
        shadeImage.type = ImageType.Filled;
        shadeImage.fillMethod = FillMethod.Radial360;
        shadeImage.fillClockwise = false;
        shadeImage.fillAmount = 1f;

        var ready = Image(button.transform, "Ready", ReadyRing, Vector2.Zero, new Vector2(size * 1.25f, size * 1.25f));
        ready.transform.localScale = Vector3.Zero;

        GameObject count = null;
        if (withCount)
        {
            var badge = Panel(button.transform, "Badge", new Vector2(size * 0.36f, -size * 0.36f), new Vector2(size * 0.46f, size * 0.4f), dark: true);
            badge.GetComponent<Image>().raycastTarget = false;
            count = Label(badge.transform, "Text", "0", Vector2.Zero, new Vector2(size * 0.44f, size * 0.38f), HudFigure, fontSize: (int)(size * 0.28f));
        }
        return new SkillButtonParts(button, shadeImage, ready, count);
    }
}
