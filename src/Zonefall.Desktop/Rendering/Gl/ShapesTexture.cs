using Raylib_cs;

namespace Zonefall.Desktop.Rendering.Gl;

/// <summary>
/// The texture flat shapes are filled from. The drawing library takes a white corner of its font's picture, so
/// shapes and text share one texture; but a multisampled pixel on a shape's edge is shaded from just outside the
/// shape, where that corner ends, and the font's dark texels show as specks along every edge. With several samples
/// shapes are filled from a texture that is white all over instead.
/// </summary>
internal sealed class ShapesTexture
{
    private Texture2D shared;
    private Rectangle sharedArea;
    private bool known;
    private bool plain;

    public void Use(bool multisampled)
    {
        if (!known)
        {
            (shared, sharedArea, known) = (Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle(), true);
        }
        if (multisampled == plain)
            return;
        plain = multisampled;
        if (plain)
            Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                new Rectangle(0f, 0f, 1f, 1f));
        else
            Raylib.SetShapesTexture(shared, sharedArea);
    }
}
