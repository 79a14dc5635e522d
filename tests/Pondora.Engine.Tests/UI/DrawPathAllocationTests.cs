/*
 * Checks what the renderer puts in a frame's draw list and what building it costs on the managed
 * heap. The three allocation tests share one order: run the work until caches and buffers have
 * grown, read the thread's allocated byte count, repeat the work, read it again and expect a
 * difference of zero. They also check the output, since a zero from work that produced nothing
 * would prove nothing. The last test loads a scene and follows the draw list's prefetch names from
 * settling into play. Each test builds and disposes its own world.
 */
using FontStashSharp;
using Pondora.Engine.MonoGame;

namespace Pondora.Engine.Tests.UI;

/// <summary>
/// Building a frame's draw list (cameras and their sprites, a world view, the canvas with its images, masks and
/// texts measured by the real fonts) and laying out the texts that change allocates nothing once the screen
/// stands: every frame's garbage would bring the collector round during play.
/// </summary>
public class DrawPathAllocationTests
{
    private static readonly Texture Tex = new("plain.png", 64, 64);

    private static RectTransform Box(string name, Transform parent, float w, float h, float x = 0, float y = 0) =>
        UIKit.Box(name, parent, w, h, pos: new Vector2(x, y));

    /// <summary>
    /// Passing false to SetParent and setting the local position makes x relative to the parent, so
    /// the duck's parts stay with the duck at x 40.
    /// </summary>
    private static void SpriteAt(string name, Transform parent, float x, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(Tex);
        r.sortingOrder = order;
    }

    [Fact]
    public void A_standing_screen_with_a_counter_that_changes_every_frame_builds_its_draw_list_without_garbage()
    {
        using var w = GameWorld.CreateForTests();
        // Installed before any text exists and checked at once: with another measurer in place,
        // the zero at the end would say nothing about real fonts.
        FontTextMeasurer.InstallInto(w);
        Assert.IsType<FontTextMeasurer>(w.GetSystem<UISystem>().TextMeasurer);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        // The orders below run 0, 2, 4, 1, 3 and round again over twelve sprites, so the sort
        // meets equal orders as well as unsorted ones.
        var street = new GameObject("Street");
        // Made out of order, so the cameras' sort has work to do every frame.
        for (int i = 0; i < 12; i++) SpriteAt("Sprite " + i, street.transform, i - 6, (i * 7) % 5);

        var canvas = UIKit.MakeCanvas();
        Box("Panel", canvas.transform, 600, 400).With<Image>().sprite = Sprite.Create(Tex);
        var counter = Box("Counter", canvas.transform, 300, 60, y: 150).With<Text>();
        var wrapped = Box("Wrapped", canvas.transform, 260, 200, y: -50).With<Text>();
        wrapped.text = "A longer line of body text that wraps over several lines in its box";
        var fitted = Box("Fitted", canvas.transform, 120, 40, y: -170).With<Text>();
        fitted.text = "Shrinks to fit its box";
        fitted.resizeTextForBestFit = true;
        fitted.resizeTextMinSize = 8;
        var mask = Box("Mask", canvas.transform, 200, 100, x: 200);
        mask.gameObject.AddComponent<RectMask2D>();
        Box("Clipped", mask.transform, 400, 50).With<Image>().sprite = Sprite.Create(Tex);

        // Forty units along x lies outside the main camera's view, so the duck is there for the
        // world view to show.
        var duck = new GameObject("Shown Duck");
        duck.transform.position = new Vector3(40, 0, 0);
        SpriteAt("Body", duck.transform, 0, 0);
        SpriteAt("Eye", duck.transform, 0.3f, 5);
        Box("Duck View", canvas.transform, 150, 150, x: -220).With<WorldView>().target = duck.transform;

        // A running figure: every frame shows a number it did not show the frame before.
        var figures = Enumerable.Range(0, 240).Select(i => (1000 + i * 37).ToString("N0")).ToArray();
        var list = new DrawList();
        var render = w.GetSystem<RenderSystem>();
        // The figures are formatted beforehand, so ToString's garbage stays out of the count. The
        // text is set before Step, so both the step and the build work on the new figure.
        void Frame(int i)
        {
            counter.text = figures[i % figures.Length];
            w.Step();
            render.Build(list);
        }
        // One full round shows all 240 figures, so whatever is made on first sight of a text or
        // glyph is made before the count starts.
        for (int i = 0; i < figures.Length; i++) Frame(i);

        // This counter only grows, so a collection during the loop cannot hide garbage, but it
        // covers this thread alone. The first measured frame goes from the last figure back to the
        // first, so the text changes there too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The asserts come after the second reading because their lambdas and LINQ calls allocate.
        // Frame 599 shows figure 599 % 240 = 119, which is 1000 + 119 * 37 = 5403.
        Assert.Contains(list.Commands, c => c.kind == DrawKind.Text && c.text == counter.text);
        // No text set above holds a line break, so one found here comes from wrapping.
        Assert.Contains(list.Commands, c => c.kind == DrawKind.Text && c.text.Contains('\n'));
        Assert.Equal(2, list.Commands.Count(c => c.kind == DrawKind.PushClip));
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_counter_laid_out_again_into_a_kept_list_reuses_it_and_draws_the_text_itself()
    {
        using var w = GameWorld.CreateForTests();
        using var fonts = new FontLibrary(Path.Combine(w.Resources.Root, "fonts"));
        SpriteFontBase font = fonts.Get("bold", 40);
        var figures = Enumerable.Range(0, 100).Select(i => (i * 131).ToString("N0") + " m").ToArray();
        var kept = new List<TextLayout.Line>();
        // The warming pass lays out the same hundred strings as the measured one, so each glyph
        // and the list's capacity are ready.
        foreach (var f in figures) TextLayout.Layout(font, f, 0, 0, 300, 50, TextAnchor.MiddleRight, false, 1f, kept);

        long before = GC.GetAllocatedBytesForCurrentThread();
        List<TextLayout.Line> lines = null;
        foreach (var f in figures) lines = TextLayout.Layout(font, f, 0, 0, 300, 50, TextAnchor.MiddleRight, false, 1f, kept);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(kept, lines);
        // A single line after two hundred layouts shows that the kept list is emptied each time,
        // and the same reference shows that an unbroken text is passed on without a copy.
        Assert.Same(figures[^1], Assert.Single(lines).Text);
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// Cutting a label at its line break needs new strings, so a zero here depends on the pieces
    /// being kept from one frame to the next while x shifts by 0.7.
    /// </summary>
    [Fact]
    public void A_two_line_label_moving_every_frame_is_laid_out_again_from_the_lines_it_had()
    {
        using var w = GameWorld.CreateForTests();
        using var fonts = new FontLibrary(Path.Combine(w.Resources.Root, "fonts"));
        SpriteFontBase font = fonts.Get("bold", 32);
        const string label = "Story chest!\nRun in to open it";
        var pieces = new LinePieces();
        var kept = new List<TextLayout.Line>();
        List<TextLayout.Line> Frame(int i)
        {
            pieces.Turn();
            return TextLayout.Layout(font, label, 100 + i * 0.7f, 50, 300, 90, TextAnchor.MiddleCenter, false, 1f, kept, pieces);
        }
        // Copied out now, because later frames refill the same kept list.
        var first = Frame(0).Select(l => l.Text).ToArray();
        for (int i = 1; i < 10; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 10; i < 310; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var now = Frame(311);
        Assert.Equal(new[] { "Story chest!", "Run in to open it" }, now.Select(l => l.Text));
        // Equal text would also pass with a fresh cut; the same reference proves the string from
        // frame 0 outlived every Turn since.
        Assert.Same(first[1], now[1].Text);
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// Four undecoded pictures are reachable in four ways: a sprite far off screen, an image on an
    /// inactive object, a component that only holds one, and a direct request. The fifth has Native
    /// set, which counts as decoded, so it must not be named.
    /// </summary>
    [Fact]
    public void Settling_frames_name_every_undecoded_picture_of_the_scene_and_play_frames_none()
    {
        using var w = GameWorld.CreateForTests();
        var held = new Texture("held.png", 8, 8);
        var offscreen = new Texture("offscreen.png", 8, 8);
        var popup = new Texture("popup.png", 8, 8);
        var asked = new Texture("asked.png", 8, 8);
        var decoded = new Texture("decoded.png", 8, 8) { Native = new object() };
        w.Scenes.Registry.Register("Street", _ =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var far = new GameObject("Far Building").AddComponent<SpriteRenderer>();
            far.sprite = Sprite.Create(offscreen);
            far.transform.position = new Vector3(500, 0, 0);
            new GameObject("Shown").AddComponent<SpriteRenderer>().sprite = Sprite.Create(decoded);
            var canvas = UIKit.MakeCanvas();
            var closed = Box("Closed Popup", canvas.transform, 100, 100);
            closed.With<Image>().sprite = Sprite.Create(popup);
            closed.gameObject.AddComponent<Holder>().sprite = Sprite.Create(held);
            closed.gameObject.SetActive(false);
            w.GetSystem<RenderSystem>().Prefetch(Sprite.Create(asked));
        });
        w.Scenes.LoadScene("Street");
        var list = new DrawList();
        var render = w.GetSystem<RenderSystem>();
        w.Step();
        Assert.True(w.Scenes.IsSettling);
        // Built while the scene still settles, as the names are expected only then.
        render.Build(list);
        // Sorted by path, so the test does not depend on the order of collecting.
        Assert.Equal(new[] { "asked.png", "held.png", "offscreen.png", "popup.png" }, list.Prefetch.Select(t => t.path).Order());

        // The backend decodes them on that frame; by the first frame of play nothing is left to name.
        foreach (var t in list.Prefetch) t.Native = new object();
        while (w.Scenes.IsSettling) w.Step();
        render.Build(list);
        Assert.Empty(list.Prefetch);
    }

    /// <summary>Stands for a component that shows a picture later (a button's held face).</summary>
    private sealed class Holder : Behaviour, IPictureHolder
    {
        public Sprite sprite;
        /// <summary>
        /// Nothing draws the held sprite, so this call is the way its picture gets named, even with
        /// the object inactive.
        /// </summary>
        public void CollectPictures(List<Sprite> into) => into.Add(sprite);
    }
}
