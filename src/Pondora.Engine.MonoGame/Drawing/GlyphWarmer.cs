using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// A text "renderer" that draws nothing. Passing a line through it makes FontStashSharp rasterise every
/// glyph the line needs into its atlas, so the frame's atlas uploads (and any new atlas page) happen
/// before the sprite batch begins, never between two queued draws of the same batch.
/// </summary>
internal sealed class GlyphWarmer : IFontStashRenderer
{
    public GlyphWarmer(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    public void Draw(Texture2D texture, Microsoft.Xna.Framework.Vector2 pos, Microsoft.Xna.Framework.Rectangle? src,
        Microsoft.Xna.Framework.Color color, float rotation, Microsoft.Xna.Framework.Vector2 scale, float depth) { }

    public void Warm(SpriteFontBase font, string text)
    {
        if (!string.IsNullOrEmpty(text)) font.DrawText(this, text, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
    }
}
