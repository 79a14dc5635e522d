using Pondora.Engine;

namespace Pondora.App;

/// <summary>The backend check's interface layer, drawn after the cameras at known logical pixels.</summary>
public sealed class CheckDrawSource : WorldSystem, IDrawSource
{
    public int DrawOrder => 0;

    public void Draw(DrawList list)
    {
        if (GameWorld.Current?.Scenes.ActiveSceneName != BackendCheckScene.Name) return;
        // Half-transparent white over the green clear colour: (128, 255, 128) in the top left corner.
        list.FillRect(0, 0, 100, 100, new Color(1f, 1f, 1f, 0.5f));
        // A black bar across the screen clipped to x 200..300: black only inside the clip.
        list.Add(new DrawCommand { kind = DrawKind.PushClip, clip = new RectInt(200, 600, 100, 100) });
        list.FillRect(0, 600, 1280, 100, Color.black);
        list.Add(new DrawCommand { kind = DrawKind.PopClip });
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text,
            text = "Pondora",
            font = "bold",
            fontSize = 48,
            position = new Vector2(540, 40),
            size = new Vector2(200, 80),
            alignment = TextAnchor.MiddleCenter,
            color = Color.white,
            outlineColor = Color.FromHex("#2B2233"),
            outlineWidth = 3,
        });
    }
}
