namespace UI;

public static partial class Ui
{
    /// <summary>
    /// Every picture of the skin a screen may build a popup from (panels, banners, every button face held
    /// and not, bars, switches, icons), asked to be decoded while the scene settles. A popup is built when
    /// it opens, so without this its pictures would be decoded on the frame of the tap. Once decoded, a
    /// picture stays so for the world, and asking again costs nothing.
    /// </summary>
    public static void PrefetchSkin()
    {
        var render = GameWorld.Current?.GetSystem<RenderSystem>();
        if (render == null) return;
        foreach (var path in SkinPictures()) render.Prefetch(Resources.LoadSprite(path));
    }

    private static IEnumerable<string> SkinPictures()
    {
        foreach (var box in new[] { Skin.Panel, Skin.DarkPanel, Skin.Banner, Skin.BlueBanner, Skin.Badge, Skin.ListRow, Skin.FocusRing })
            if (box.sprite != null) yield return box.sprite;
        foreach (var bar in new[] { Skin.ProgressBar, Skin.Slider })
        {
            yield return bar.track;
            yield return bar.fill;
            if (bar.knob != null) yield return bar.knob;
        }
        yield return Skin.SwitchOn;
        yield return Skin.SwitchOff;
        foreach (var style in Enum.GetValues<ButtonStyle>())
            foreach (bool round in new[] { false, true })
            {
                var look = Skin.Button(style, round);
                yield return look.face;
                yield return look.pressedFace;
            }
        foreach (var icon in Skin.Icons.All) yield return icon;
    }
}
