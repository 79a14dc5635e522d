namespace Pondora.Engine;

/// <summary>An outline around a text, drawn by the backend; the width is the larger of the distances.</summary>
public sealed class Outline : Shadow
{
    public Outline()
    {
        effectColor = Color.FromHex("#2B2233");
        effectDistance = new Vector2(2f, -2f);
    }
}
