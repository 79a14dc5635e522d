namespace UI;

public static partial class Ui
{
    /// <summary>The cutscene's storybook: a dusky stage round the picture, cream captions, a row of page dots.</summary>
    public static class StoryLook
    {
        /// <summary>The stage behind the pages: the ink of the outlines, warmed towards purple.</summary>
        public static readonly Color Stage = Color.Lerp(Skin.Ink, Skin.Purple, 0.22f);
        public static readonly Skin.TextLook CaptionText = new(Skin.Font, 32, Skin.Ink, 0f, Skin.Ink);
        public static readonly Color DotOn = Skin.Gold, DotOff = Skin.Cream.WithAlpha(0.35f);
        /// <summary>The background of a note over a story chest: ink, so its letters come out white.</summary>
        public static readonly Color NoteBack = Skin.Ink.WithAlpha(0.85f);
        public const string Dot = "story/page_dot", Next = "ui/icon_next";
    }
}
