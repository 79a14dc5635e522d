namespace Pondora.Engine.Tests.UI;

public class WorldViewTests
{
    private static readonly Texture BodyTex = new("body.png", 100, 100), EyeTex = new("eye.png", 20, 20);

    /// <summary>Moves its object along x every frame, standing in for an animator.</summary>
    private sealed class Wobble : Behaviour
    {
        public override void Update() => transform.localPosition += new Vector3(0.1f, 0, 0);
    }

    private static (GameObject duck, SpriteRenderer body, SpriteRenderer eye) MakeDuck()
    {
        var duck = new GameObject("Duck");
        duck.transform.position = new Vector3(30, 0, 0);
        // The eye is made first, so only its order in layer puts it above the body.
        var eyeGo = new GameObject("Eye");
        eyeGo.transform.SetParent(duck.transform, false);
        eyeGo.transform.localPosition = new Vector3(0.5f, 0.5f, 0);
        var eye = eyeGo.AddComponent<SpriteRenderer>();
        eye.sprite = Sprite.Create(EyeTex);
        eye.sortingOrder = 5;
        eyeGo.AddComponent<Wobble>();
        var body = duck.AddComponent<SpriteRenderer>();
        body.sprite = Sprite.Create(BodyTex);
        return (duck, body, eye);
    }

    private static DrawList Build(GameWorld w)
    {
        var list = new DrawList();
        w.GetSystem<RenderSystem>().Build(list);
        return list;
    }

    private static int IndexOf(DrawList l, Texture t) => l.Commands.FindIndex(c => c.texture == t);

    [Fact]
    public void A_subtree_draws_once_inside_its_box_in_canvas_order_clipped_and_faded_while_its_behaviours_run()
    {
        using var w = GameWorld.CreateForTests();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(30, 0, -10);
        var (duck, body, eye) = MakeDuck();
        var before = Build(w);
        Assert.Equal(1, before.Commands.Count(c => c.texture == BodyTex));

        var canvas = UIKit.MakeCanvas();
        var mask = UIKit.Box("Mask", canvas.transform, 150, 300);
        mask.With<RectMask2D>();
        var panel = UIKit.Box("Panel", mask.transform, 200, 200);
        panel.With<Image>().color = Color.blue;
        var box = UIKit.Box("Duck box", panel.transform, 200, 200);
        box.With<CanvasGroup>().alpha = 0.5f;
        var view = box.With<WorldView>();
        view.target = duck.transform;
        view.worldRect = new Rect(29, -1, 2, 2);
        var popup = UIKit.Box("Popup", canvas.transform, 50, 50);
        popup.With<Image>().color = Color.red;

        var list = Build(w);
        var kinds = list.Commands.Select(c => c.kind).ToList();
        // Once each: the cameras leave the subtree to the view.
        Assert.Equal(1, list.Commands.Count(c => c.texture == BodyTex));
        Assert.Equal(1, list.Commands.Count(c => c.texture == EyeTex));
        int panelAt = list.Commands.FindIndex(c => c.kind == DrawKind.Rect && c.color.b == 1f);
        int popupAt = list.Commands.FindIndex(c => c.kind == DrawKind.Rect && c.color.r == 1f && c.color.b == 0f);
        int bodyAt = IndexOf(list, BodyTex), eyeAt = IndexOf(list, EyeTex);
        Assert.True(panelAt < bodyAt && bodyAt < eyeAt && eyeAt < popupAt, string.Join(",", kinds));
        // The box's own clip sits inside the mask's, and both close before the popup.
        Assert.Equal(new RectInt(565, 210, 150, 300), list.Commands[panelAt - 1].clip);
        Assert.Equal(DrawKind.PushClip, list.Commands[bodyAt - 1].kind);
        Assert.Equal(new RectInt(540, 260, 200, 200), list.Commands[bodyAt - 1].clip);
        Assert.Equal(new[] { DrawKind.PopClip, DrawKind.PopClip }, kinds.Skip(eyeAt + 1).Take(2));
        // Two world units over 200 pixels: the 1-unit body is 100 pixels wide, centred in the box.
        var b = list.Commands[bodyAt];
        Assert.Equal(new Vector2(640, 360), b.position);
        Assert.Equal(1f, b.scale.X, 4);
        Assert.Equal(0.5f, b.color.a, 4);
        var eyeBefore = list.Commands[eyeAt].position;
        Assert.Equal(new Vector2(690, 310), eyeBefore);

        // The subtree's behaviours keep running, and the view shows where they moved it.
        w.Step();
        list = Build(w);
        Assert.Equal(eyeBefore.X + 10, list.Commands[IndexOf(list, EyeTex)].position.X, 3);

        // Without the view the world's cameras draw the duck again.
        GameObject.Destroy(view);
        w.Step();
        list = Build(w);
        Assert.Equal(1, list.Commands.Count(c => c.texture == BodyTex));
        Assert.True(IndexOf(list, BodyTex) < list.Commands.FindIndex(c => c.kind == DrawKind.Rect));
    }

    [Fact]
    public void Fitting_to_bounds_shows_every_part_and_a_view_on_a_closed_panel_still_hides_its_subtree()
    {
        using var w = GameWorld.CreateForTests();
        new GameObject("Main Camera").AddComponent<Camera>();
        var (duck, _, _) = MakeDuck();
        var canvas = UIKit.MakeCanvas();
        var box = UIKit.Box("Duck box", canvas.transform, 300, 150);
        var view = box.With<WorldView>();
        view.target = duck.transform;
        view.fit = WorldView.Fit.Bounds;
        view.boundsPadding = 0f;

        var list = Build(w);
        // Bounds: the body (1 x 1) and the eye reaching 0.1 beyond it up and right: 1.1 units high over 150 px.
        var body = list.Commands[IndexOf(list, BodyTex)];
        Assert.Equal(150f / 1.1f / 100f, body.scale.Y, 3);
        foreach (var c in list.Commands.Where(c => c.kind == DrawKind.Sprite))
        {
            var (tl, size) = (c.position - c.origin * c.scale, new Vector2(c.source.width, c.source.height) * c.scale);
            Assert.InRange(tl.Y, 285f - 0.01f, 435f);
            Assert.InRange(tl.Y + size.Y, 285f, 435f + 0.01f);
        }

        box.gameObject.SetActive(false);
        list = Build(w);
        Assert.DoesNotContain(list.Commands, c => c.texture == BodyTex);
    }
}
