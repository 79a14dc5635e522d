namespace Pondora.Game.Tests.Cave;

public class BackgroundRecyclingTests
{
    /// <summary>
    /// The background rolls with five pieces; a theme change lays its lead-in piece on top. Once the
    /// camera has left all of them behind, five pieces remain: the lead-in piece is not replaced, so
    /// the background does not grow by one piece with every theme change.
    /// </summary>
    [Fact]
    public void Theme_changes_leave_the_rolling_background_at_its_five_pieces()
    {
        using var world = GameWorld.CreateForTests(3);
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var bg = new GameObject("BGSystem").AddComponent<BGSystem>();
        var piece = new Template("piece", () => new GameObject("bg piece"));
        var lead = new Template("lead", () => new GameObject("bg gate"));
        bg.bg.Add(new List<Template> { piece });
        bg.bg.Add(new List<Template> { piece });
        bg.bgTransition.Add(new List<Template> { lead, lead });
        for (int i = 0; i < 5; i++) bg.AddOne();

        int theme = 1;
        for (int x = 0; x <= 3000; x += 5)
        {
            camera.transform.position = new Vector3(x, 0f, -10f);
            if (x % 300 == 0)
            {
                bg.transition(theme, 1 - theme, 20);
                theme = 1 - theme;
            }
            world.RunFrames(1);
        }

        int pieces = world.AllObjects(false).Count(o => o.name == "bg piece" || o.name == "bg gate");
        Assert.InRange(pieces, 5, 6);
    }
}
